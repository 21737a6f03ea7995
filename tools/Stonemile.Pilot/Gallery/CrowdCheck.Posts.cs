namespace Stonemile.Pilot;

public static partial class CrowdCheck
{
    /// <summary>
    /// People who stand on a post of the road's rails, in the picture as a moment later: the post, as tall as a hip, is drawn
    /// through their body. One who only walks past a post is off it a moment later.
    /// </summary>
    static IEnumerable<string> OnRailPosts(GameDriver game, List<Person> first, List<Person> later)
    {
        var posts = game.Scene.Root.Descendants().OfType<RoadRails>().SelectMany(rails => rails.Posts)
            .Where(post => post.Model.IsShown).ToList();
        for (var i = 0; i < later.Count; i++)
        {
            var (figure, at, radius) = later[i];
            if (posts.FirstOrDefault(post => IsOn(first[i], post) && IsOn(later[i], post)) is { Model: not null } found)
                yield return $"stands on a post of the road's rails at ({found.Model.Position.X:0.0}, {found.Model.Position.Z:0.0}): "
                    + $"{Describe(figure)} at ({at.X:0.0}, {at.Y:0.0})";
        }

        static bool IsOn(Person person, (Model Model, float Radius) post) =>
            Vector2.Distance(person.At, post.Model.Position.XZ()) < person.Radius + post.Radius;
    }
}
