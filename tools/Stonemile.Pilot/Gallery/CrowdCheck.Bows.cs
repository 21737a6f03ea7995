namespace Stonemile.Pilot;

// Bows, staves and guns held across the bodies of those who stand beside their bearers.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a bow drawn over others' bodies begins.</summary>
    public const string BowAcrossOthersFlaw = "a bow drawn across others' bodies";

    /// <summary>How a flaw of a staff or a gun drawn over others' bodies begins.</summary>
    public const string StaffAcrossOthersFlaw = "a staff or a gun drawn across others' bodies";

    /// <summary>
    /// The share of a bow as drawn that may lie over the bodies of others, as a limb's tip past a neighbour's shoulder. More, and
    /// the bow reads as lying across him, and a row of archers as one tangle of bows and bodies.
    /// </summary>
    const float MostOfABowOverOthers = 0.25f;

    /// <summary>The side of a cell of the grid in which bows and bodies are drawn, in canvas units.</summary>
    const int BowCell = 4;

    /// <summary>A figure's bow, staff or gun, or its body with its head and what it wears, without what it holds.</summary>
    sealed record DrawnPart(Figure Figure, bool Bow, bool Staff = false);

    static readonly HashSet<Mesh> BowMeshes = [FireCrewArt.Bow, SoldierArt.Bow];

    /// <summary>What a soldier holds out as long as a bow: a wizard's staff and a shooter's gun.</summary>
    static readonly HashSet<Mesh> StaffMeshes = [SoldierArt.Staff, SoldierArt.Gun];

    /// <summary>Where each figure's bow and body are drawn.</summary>
    static Dictionary<DrawnPart, HashSet<int>> BowsAndBodies(GameDriver game) => Cells.Drawn(game, BowCell, node =>
        node is Line or Particles || OwnFigure(node) is not { } figure ? null
        : node is Model model && BowMeshes.Contains(model.Mesh) ? new DrawnPart(figure, Bow: true)
        : node is Model held && StaffMeshes.Contains(held.Mesh) ? new DrawnPart(figure, Bow: true, Staff: true)
        : IsUnder(node, figure.LeftHand, figure) || IsUnder(node, figure.RightHand, figure) ? null
        : new DrawnPart(figure, Bow: false));

    /// <summary>For each bow drawn, how much of it lies over the bodies of others, and whose.</summary>
    static IEnumerable<(Figure Bearer, bool Staff, float Share, List<Figure> Under)> BowsOverOthers(Dictionary<DrawnPart, HashSet<int>> drawn)
    {
        var bodies = drawn.Where(part => !part.Key.Bow && part.Key.Figure.IsShown).ToList();
        foreach (var (part, bow) in drawn.Where(part => part.Key.Bow && part.Key.Figure.IsShown && part.Value.Count > 0))
        {
            var others = bodies.Where(body => body.Key.Figure != part.Figure).ToList();
            var over = bow.Count(cell => others.Exists(body => body.Value.Contains(cell)));
            var under = others.Where(body => body.Value.Overlaps(bow)).Select(body => body.Key.Figure).ToList();
            yield return (part.Figure, part.Staff, (float)over / bow.Count, under);
        }
    }

    /// <summary>
    /// Bows, staves and guns of which more than <see cref="MostOfABowOverOthers"/> lies over others' bodies, at both looks: the
    /// bearer stands so near his neighbours that what he holds lies across them, and the row reads as a tangle rather than so many
    /// archers or wizards.
    /// </summary>
    static IEnumerable<string> BowsAcrossOthers(Dictionary<DrawnPart, HashSet<int>> first, Dictionary<DrawnPart, HashSet<int>> later)
    {
        var before = BowsOverOthers(first).ToDictionary(found => found.Bearer, found => found.Share);
        foreach (var (bearer, staff, share, under) in BowsOverOthers(later))
        {
            var least = MathF.Min(share, before.GetValueOrDefault(bearer));
            if (least > MostOfABowOverOthers)
                yield return $"{(staff ? StaffAcrossOthersFlaw : BowAcrossOthersFlaw)}: {Describe(bearer)} at ({bearer.Position.X:0.0}, {bearer.Position.Z:0.0}), {least:P0} of "
                    + "it over " + string.Join(", ", under.Select(other => $"{Describe(other)} at ({other.Position.X:0.0}, {other.Position.Z:0.0})"));
        }
    }
}
