/*
 * A component whose one method, LoadHeroPoints, has an empty body.
 */
namespace Stonemile.Game.World;

// TODO(world)
public sealed class HeroQuestManager : Component
{
    public void LoadHeroPoints() { }
}
