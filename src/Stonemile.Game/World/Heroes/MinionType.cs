/*
 * Values index MinionsManager's level array, so they must run from zero without gaps.
 */
namespace Stonemile.Game.World;

public enum MinionType { Pusher, Cannon, Water, Fire }
