namespace Stonemile.Pilot;

// A boss standing in what glows on the ground.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a boss standing in a glowing disc begins.</summary>
    public const string SunkFlaw = "a boss stands sunk in a glowing disc";

    /// <summary>How far round a boss's feet, in his own size, the ground is looked at.</summary>
    const float FeetReach = 0.6f;

    /// <summary>
    /// Bosses whose feet stand on a disc of magic laid on the ground, filled in one colour: his legs, dark against its dark fill,
    /// read as sunk into it. A ring round him, with the ground showing within it, is a circle he stands in.
    /// </summary>
    static IEnumerable<string> BossesInDiscs(GameDriver game)
    {
        var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
        new DrawList { Drawn = drawn }.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        var effects = drawn.FindAll(copy => copy.Mesh.Surface == Surface.Effect && copy.Node.IsShown);
        foreach (var boss in game.Scene.FindAll<BossBase>().Where(boss => boss.Node.IsShown))
        {
            var (feet, reach) = (boss.Node.Position, FeetReach * boss.Node.WorldScale.X);
            var points = new[] { feet, feet + new Vector3(reach, 0, 0), feet - new Vector3(reach, 0, 0), feet + new Vector3(0, 0, reach),
                feet - new Vector3(0, 0, reach) };
            // Under all of them: a thin ring or a spoke that passes under a foot is not a disc.
            var under = effects.Find(copy => points.All(point =>
            {
                var (from, to) = (point + Vector3.UnitY, point - Vector3.UnitY * 0.2f);
                return PassesNear(from, to, copy.Mesh, copy.World, out var toLocal)
                    && CrossingsAlong(copy.Mesh, Vector3.Transform(from, toLocal), Vector3.Transform(to, toLocal)).Any();
            }));
            if (under.Node is not null)
                yield return $"{SunkFlaw}: {boss.bossType} at ({feet.X:0.0}, {feet.Z:0.0})";
        }
    }
}
