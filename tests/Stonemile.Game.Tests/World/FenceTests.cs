namespace Stonemile.Game.Tests;

public class FenceTests
{
    /// <summary>
    /// A player who walks up to a plot's fence or the bridge's barrier with the keys, up the screen from the camera's side, and stops
    /// against it, has his head drawn clear of its stakes, ropes, posts and bar: drawn over them, he reads as standing in the fence
    /// rather than before it. He is walked in at its middle and some way to either side, on every island.
    /// </summary>
    [Fact]
    public void APlayerStoppedAtAFenceHasHisHeadClearOfIt()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 0));
        var player = game.Player;
        var (walked, faults) = (0, new List<string>());
        List<Solid> solids = [];
        foreach (var (outline, island) in Islands.All)
        {
            game.PutOn(island);
            solids = game.Scene.FindAll<Solid>().Where(solid => solid.Node.IsShown).ToList();
            var fences = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown
                && (model.Mesh == TravelArt.Barrier || PadArt.Plots.Contains(model.Mesh)) && outline.Contains(model.Position.XZ())).ToList();
            foreach (var fence in fences)
            {
                foreach (var (heading, aside) in Approaches)
                {
                    if (Walk(fence, heading, aside) is { } fault)
                        faults.Add(fault);
                }
            }
        }
        Assert.True(walked >= 30, $"Only {walked} walks ended against a fence.");
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        string? Walk(Model fence, Vector2 heading, float aside)
        {
            // From well out before the fence on the side it is walked in from, across its face at the share given of its half width.
            var own = fence.Descendants().Select(node => node.Get<Solid>()).OfType<Solid>().ToList();
            var (middle, across) = (fence.Position.XZ(), new Vector2(-heading.Y, heading.X));
            var reach = Steps.First(way => Distance(middle + across * way) > 0 && Distance(middle + across * (way + 0.05f)) > 0.05f);
            var depth = Steps.First(way => Distance(middle - heading * way) > 0);
            var start = middle + across * reach * aside - heading * (depth + 4);
            if (!game.Scene.Physics.Ground.Contains(start) || solids.Exists(solid => solid.DistanceTo(start) < PlayerContent.Radius + 0.1f))
                return null;
            player.Node.Position = start.OnGround();
            game.Step();
            game.Stick(heading.X, heading.Y);
            game.Wait(1.6);
            game.Stick(0, 0);
            game.Wait(0.6);
            var at = player.Node.Position.XZ();
            if (Distance(at) > PlayerContent.Radius + 0.15f)
                return null;
            walked++;
            var first = CrowdCheck.PlayerAgainstScenery(game).Head;
            game.Wait(0.3);
            var later = CrowdCheck.PlayerAgainstScenery(game).Head;
            return MathF.Min(first, later) > 0
                ? $"{(fence.Mesh == TravelArt.Barrier ? "The barrier" : "A plot")} at ({middle.X:0.0}, {middle.Y:0.0}), walked in {heading}: "
                    + $"stopped at ({at.X:0.0}, {at.Y:0.0}) with {MathF.Min(first, later):P1} of his head drawn with it"
                : null;

            float Distance(Vector2 point) => own.Min(solid => solid.DistanceTo(point));
        }
    }

    static readonly IEnumerable<float> Steps = Enumerable.Range(0, 200).Select(step => step * 0.05f);

    /// <summary>Up the screen, from the camera's side: at the middle of the face and some way to either side.</summary>
    static readonly (Vector2 Heading, float Aside)[] Approaches = [.. new[] { -0.5f, 0, 0.5f }.Select(aside => (Vector2.UnitY, aside))];
}
