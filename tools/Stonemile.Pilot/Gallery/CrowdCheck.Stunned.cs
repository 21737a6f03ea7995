namespace Stonemile.Pilot;

// The stars over one who lies stunned.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of stun stars drawn away from the stunned one's head begins.</summary>
    public const string StarsOffTheHeadFlaw = "stun stars drawn off the head they circle";

    /// <summary>
    /// Stars shown over a worker knocked down, whose middle is drawn lower than the top of his head, or further across from the
    /// middle of his head than its radius: they circle his neck or the ground behind him, and he reads as one who lies tilted on the
    /// ground, not as one stunned.
    /// </summary>
    static IEnumerable<string> StarsOffTheirHeads(GameDriver game)
    {
        var drawn = DrawnCopies(game).Where(copy => copy.Node is Model { Name: Bone.Head }).ToDictionary(copy => copy.Node, copy => copy.World);
        foreach (var worker in game.Scene.FindAll<FallingWorker>())
        {
            if (worker.Node.Descendants().FirstOrDefault(node => node.Name == WorkerEffects.StunName) is not { IsShown: true } stars
                || worker.Node.Descendants().OfType<Figure>().FirstOrDefault() is not { } figure
                || !drawn.TryGetValue(figure.Head, out var head))
                continue;
            var (at, radius) = (stars.Position, Figure.HeadRadius * figure.WorldScale.Y);
            var (across, below) = (Vector2.Distance(at.XZ(), head.Translation.XZ()), head.Translation.Y + radius - at.Y);
            if (across > radius || below > 0)
                yield return $"{StarsOffTheHeadFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + $"{across:0.00} m across from his head's middle and {below:0.00} m below its top";
        }
    }
}
