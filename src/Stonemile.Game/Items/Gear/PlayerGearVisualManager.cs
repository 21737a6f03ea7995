/*
 * Dresses two figures, the player in the world and the copy in the showroom, from the gear that
 * GearData reports as in use. Each figure has an Outfit, which attaches its models once and
 * afterwards only shows, hides, tints or swaps them. Gloves and boots are kept alike on both
 * figures. The held weapon differs: in the world it follows the player's state, and in the
 * showroom it follows the item last clicked.
 */
namespace Stonemile.Game.Items;

/// <summary>Shows the equipped gloves, boots, pickaxe and sword on the player and on the showroom's figure.</summary>
public sealed class PlayerGearVisualManager(Figure player, Figure showroomPlayer) : Component
{
    [Peer] GearData gearData = null!;

    /// <summary>
    /// Creating an Outfit already attaches its models to the figure, so there must be just one for
    /// each figure.
    /// </summary>
    readonly Outfit inWorld = new(player), inShowroom = new(showroomPlayer);

    public void SetStartGlovesAndBootsColors()
    {
        var (gloves, boots) = (gearData.GetUsingGearItem(GearType.Gloves), gearData.GetUsingGearItem(GearType.Boots));
        inWorld.Wear(gloves, boots);
        inShowroom.Wear(gloves, boots);
    }

    /// <summary>
    /// With no item clicked yet, the showroom's figure starts with empty hands.
    /// </summary>
    public void ApplyVisualsOnPanelOpen() => OnUsingGearItemClicked(null);

    public void OnUsingGearItemClicked(GearItem? item)
    {
        // Gloves and boots are dressed anew first, so that a change of equipment shows on both
        // figures.
        SetStartGlovesAndBootsColors();
        inShowroom.Hold(item);
    }

    /// <summary>The pickaxe comes out at the iceberg, and the sword against a boss.</summary>
    public void ShowHeldGear(PlayerState state) => inWorld.Hold(state switch
    {
        PlayerState.Hit => gearData.GetUsingGearItem(GearType.Pickaxe),
        PlayerState.Attack or PlayerState.AttackRaidBoss => gearData.GetUsingGearItem(GearType.Sword),
        _ => null,
    });

    sealed class Outfit(Figure figure)
    {
        readonly Model[] gloves = [figure.LeftHand.Add(new Model(GearArt.Glove)), figure.RightHand.Add(new Model(GearArt.Glove))];
        readonly Model[] boots = [figure.LeftLeg.Add(new Model(GearArt.Boot)), figure.RightLeg.Add(new Model(GearArt.Boot))];
        /// <summary>
        /// The model needs some mesh from the start, so it takes the first sword and stays hidden
        /// until Hold shows it.
        /// </summary>
        readonly Model held = figure.Hold(GearArt.Swords[0]).Hidden();

        public void Wear(GearItem? glovesItem, GearItem? bootsItem)
        {
            Dress(gloves, glovesItem);
            Dress(boots, bootsItem);
        }

        public void Hold(GearItem? item)
        {
            // Both a null item and a piece that is not held, such as a ring, hide the model.
            held.SetActive(item?.gearType is GearType.Sword or GearType.Pickaxe);
            if (item is not null)
                held.Mesh = (item.gearType == GearType.Sword ? GearArt.Swords : GearArt.Pickaxes)[(int)item.gearRareness];
        }

        static void Dress(Model[] pair, GearItem? item)
        {
            // One item dresses both the left and the right model.
            foreach (var model in pair)
            {
                model.SetActive(item is not null);
                // Without an item the tint falls back to Common's colour, which goes unseen as the
                // model is inactive.
                model.Tint = GearIdentity.GetRarenessColor(item?.gearRareness ?? default);
            }
        }
    }
}
