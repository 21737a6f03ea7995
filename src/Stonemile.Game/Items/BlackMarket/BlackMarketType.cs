/*
 * Names the stalls; the values index level arrays, the names begin save keys.
 */
namespace Stonemile.Game.Items;

public enum BlackMarketType
{
    Player, PusherWorker, RopeWorker, StickPusherWorker, CrossbowWorker, CannonWorker, WindWorker, HeadWorker, WoodWorker,
    FishWorker, StoneWorker, BoosterWorker,
}
