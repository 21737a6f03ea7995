/*
 * Numbers the crowns from 0, matching the indexes of CrownContent.SlotCounts.
 */
namespace Stonemile.Game.Items;

public enum CrownType { Bronze, Golden, Platinum, Diamond }
