namespace Stonemile.Pilot;

// Heroes who stand on the stones that edge the road or lie across it.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a hero standing on the road's stones begins.</summary>
    public const string OnTheRoadsStonesFlaw = "a hero stands on the road's stones";

    /// <summary>How far from the line of the edge stones a hero's feet stand on them, in metres: the stones' reach and a foot's.</summary>
    const float OnTheEdgeStones = 0.45f;

    /// <summary>
    /// A hero who has come to a stand with his feet on the stones along the road's edge, or on the band of setts laid across it where
    /// one stretch's ground meets the next: the camera draws him standing on top of a low wall, or astride it. A hero chooses where he
    /// stands beside the player, and there is open ground a step either side. One who walks over them is only passing.
    /// </summary>
    static IEnumerable<string> HeroesOnTheRoadsStones(GameDriver game)
    {
        var bands = RoadContent.Stretches.Select(stretch => RoadRules.StartMeters[(int)stretch.rockRoadType])
            .Where(meters => meters is not (0 or RoadContent.LegMeters) && meters < RoadRules.StartMeters[^1])
            .Select(meters => (At: RoadContent.SpotAt(meters).Position, Along: Vector3.Normalize(RoadContent.SpotAt(meters + 1).Position
                - RoadContent.SpotAt(meters).Position))).ToList();
        foreach (var hero in game.Scene.FindAll<MinionBase>().Where(hero => hero.Node.IsShown && hero.animator.Playing != "run"))
        {
            var feet = hero.Node.Position;
            var edge = RoadView.EdgeStones.Min(line => Vector2.Distance(Geometry.NearestOnSegment(feet.XZ(), line.From.XZ(), line.To.XZ()),
                feet.XZ()));
            if (edge < OnTheEdgeStones)
                yield return $"{OnTheRoadsStonesFlaw}: {hero.Node.Name} at ({feet.X:0.0}, {feet.Z:0.0}), {edge:0.00} m from the edge stones";
            foreach (var (at, along) in bands)
            {
                var offset = (feet - at).Flat();
                var (into, across) = (MathF.Abs(Vector3.Dot(offset, along)), (offset - Vector3.Dot(offset, along) * along).Length());
                if (into < RoadArt.ThresholdHalf + FootReach && across < WorldMap.RoadWidth / 2)
                    yield return $"{OnTheRoadsStonesFlaw}: {hero.Node.Name} at ({feet.X:0.0}, {feet.Z:0.0}) on the setts across the road, "
                        + $"{into:0.00} m from their middle";
            }
        }
    }

    /// <summary>How far round a hero's feet reach.</summary>
    const float FootReach = 0.3f;
}
