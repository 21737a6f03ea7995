namespace Stonemile.Game.Tests;

public class GalleryTests
{
    /// <summary>
    /// Screens whose crowds the camera does not yet see head by head, and why. `pilot gallery` still reports them; their heaps and
    /// everything else are checked here as on every screen.
    /// </summary>
    static readonly Dictionary<string, string> StillHidden = new()
    {
        ["workers-at-the-iceberg"] = "with Orion beside the player, clear of him, an ice hammer waits behind an ice wizard's head",
    };

    /// <summary>Screens whose crowds still heap up as the picture draws them, and why. Their hidden heads are checked.</summary>
    static readonly Dictionary<string, string> StillHeaped = new()
    {
        ["workers-evolved"] = "evolved bodies are a quarter larger on places laid out for the others: the windmill's crew, the pullers "
            + "at their bar and berserkers lying side by side still touch heads",
        ["workers-boosters-and-collectors"] = "the bards walk beside the workers they boost and the gold collectors cross the pushers' "
            + "ground to the rock, and at some moments a lute or a load runs through two of the crowd",
        ["workers-kind-icewizard"] = "the wizards wait in a knot west of the iceberg, at the top edge under the iceberg's bar",
        ["raid-intro"] = "the player stands among the swordsmen, all of them behind the BOSS FIGHT banner",
        ["raid-defeat"] = "at the end of the fight three archers stand in a column, their bows over one another's heads",
        ["hero-party"] = "the player and the four heroes that follow him, each within three and a half metres of him, touch one "
            + "another as drawn",
        ["workers-at-the-iceberg"] = "at the moment of the picture an ice hammer's head meets two ice wizards' west of the iceberg, "
            + "and three ice bombers' bombs pass through one another",
        ["workers-kind-icehead"] = "at the moment of the picture three ice heads coming back from their charge touch heads",
    };

    /// <summary>Screens on which the player is still drawn against what he fights, and why.</summary>
    static readonly Dictionary<string, string> StillAgainstTheFought = new()
    {
        ["raid-fight"] = "at the moment of the picture the player, at his place in front of the swordsmen, is drawn against Zeus",
    };

    /// <summary>Screens with a sign of the world that is not yet whole beside its pad or out of sight, the flaw, and why.</summary>
    static readonly Dictionary<string, (string Flaw, string Why)> StillStranded = new()
    {
        ["hero-at-iceberg"] = ("has faded with nothing over it: sign of 'pad.IceBomber'",
            "the ice bomber's sign by the settings button would have to move far to be clear, and fades, though the check sees nothing over it"),
        ["opening-first-claim"] = ("lies over a sign of the world", "the quest card's tapping hand strokes over the cannon pad's price"),
    };

    /// <summary>Screens with a pad whose plate is in sight but whose priced sign has faded, the pads, and why.</summary>
    static readonly Dictionary<string, string> StillBare = new()
    {
        ["road-1200m"] = "pad.Crossbow: its spot behind the gem pill, the quest card below: no room by its plate for its sign or its icon",
        ["progression-orion-caged"] = "pad.Rope: at the top left, squeezed between the gold pill and the quest card",
        ["progression-reveal"] = "pad.Rope: its spot behind the gold pill while Orion is shown, the quest card below",
        ["workers-kind-rope"] = "pad.Head: its spot behind the gold pill, at the quest card's top edge",
        ["workers-at-the-boss"] = "cage.Fire: its spot behind the gem pill, the currencies' toggle below",
        ["world-boss"] = "cage.Fire: at the top edge between the gold and gem pills, the quest card below",
        ["world-boss-big"] = "cage.Fire: at the top edge between the gold and gem pills, the quest card below",
        ["world-fire-arrival"] = "merchant.Fire: its spot past the right edge, under the camera button",
        ["hero-at-iceberg"] = "pad.IceHammer: its spot behind the gold pill, the quest card below",
    };

    /// <summary>Screens on which a caged hero or a curse's sign, not the subject of the screen, still stands under a card of the HUD.</summary>
    static readonly Dictionary<string, string> StillUnderTheHud = new()
    {
        ["world-boss-cave"] = "the fire cage at the top left, beside its pad, reaches under the quest card",
        ["workers-kind-icehammer"] = "the ice cage on the island's north shore reaches under the settings button",
        ["workers-kind-icebomber"] = "the ice cage on the island's north shore lies under the gem pill",
        ["progression-reveal"] = "the ice curse's sign at the left lies under the road card while Orion is shown",
        ["opening-distant-view"] = "from the distant view the Orion cage's lock is as large as the cage",
    };

    public static TheoryData<string> Names => [.. Gallery.Shots.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenFitsTheWindow(string name)
    {
        using var game = Gallery.Shots.Single(shot => shot.Name == name).Stage(new(1280, 720));
        var flaws = ScreenCheck.Flaws(game).Select(flaw => $"1280x720 {flaw}").ToList();

        game.Engine.Screen.Pixels = new(960, 540);
        flaws.AddRange(ScreenCheck.Flaws(game).Select(flaw => $"960x540 {flaw}"));

        // Last: they let a moment of the game pass.
        flaws.AddRange(ScreenCheck.FrozenFlights(game));
        flaws.AddRange(CrowdCheck.Flaws(game).Where(flaw => !(StillHidden.ContainsKey(name) && flaw.StartsWith(CrowdCheck.HiddenFlaw))
            && !(StillHeaped.ContainsKey(name) && flaw.StartsWith(CrowdCheck.HeapFlaw))
            && !(StillAgainstTheFought.ContainsKey(name) && flaw.StartsWith(CrowdCheck.FoughtFlaw))));
        if (StillUnderTheHud.ContainsKey(name))
            flaws.RemoveAll(flaw => flaw.Contains(" lies over a hero's cage: ", StringComparison.Ordinal)
                || flaw.Contains(" lies over the sign of a curse: ", StringComparison.Ordinal));
        if (StillBare.ContainsKey(name))
            flaws.RemoveAll(flaw => flaw.Contains(" a pad shows as a bare disc, ", StringComparison.Ordinal));
        if (StillStranded.TryGetValue(name, out var known))
            flaws.RemoveAll(flaw => flaw.Contains(known.Flaw, StringComparison.Ordinal));
        Assert.True(flaws.Count == 0, string.Join("\n", flaws.Prepend(name)));
    }
}
