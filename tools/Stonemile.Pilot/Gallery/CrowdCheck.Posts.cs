namespace Stonemile.Pilot;

public static partial class CrowdCheck
{
    /// <summary>
    /// People who stand on a post of the road's rails or of a pier, in the picture as a moment later: the post, as tall as a hip
    /// or rising over the planks, is drawn through their body. One who only walks past a post is off it a moment later.
    /// </summary>
    static IEnumerable<string> OnRailPosts(GameDriver game, List<Person> first, List<Person> later)
    {
        var posts = game.Scene.Root.Descendants().OfType<RoadRails>().SelectMany(rails => rails.Posts)
            .Where(post => post.Model.IsShown).Select(post => (At: post.Model.Position, post.Radius, Of: "the road's rails"))
            .Concat(game.Scene.Root.Descendants().OfType<Model>().Where(pier => pier.Mesh == StationArt.Pier && pier.IsShown)
                .SelectMany(pier => StationArt.PierPosts.Select(post => (At: pier.ToWorld(post), Radius: StationArt.PierPostRadius * pier.WorldScale.X, Of: "a pier"))))
            .ToList();
        for (var i = 0; i < later.Count; i++)
        {
            var (figure, at, radius) = later[i];
            if (posts.FindIndex(post => IsOn(first[i], post.At, post.Radius) && IsOn(later[i], post.At, post.Radius)) is var found and >= 0)
                yield return $"stands on a post of {posts[found].Of} at ({posts[found].At.X:0.0}, {posts[found].At.Z:0.0}): "
                    + $"{Describe(figure)} at ({at.X:0.0}, {at.Y:0.0})";
        }

        static bool IsOn(Person person, Vector3 post, float postRadius) => Vector2.Distance(person.At, post.XZ()) < person.Radius + postRadius;
    }
}
