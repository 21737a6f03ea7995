/*
 * Keeps an arrow at the player turned toward a goal: ChooseTarget picks goal and colour every 0.3
 * seconds, and OnStep turns the arrow afresh at each step in between, since the player moves on.
 */
namespace Stonemile.Game.World;

/// <summary>An arrow at the player's feet: toward the oldest map on the road, or else toward the oldest mark.</summary>
public sealed class PlayerArrowManager(Model arrowParent) : Component
{
    static readonly Color mapArrowColor = Palette.Blue, digPointArrowColor = Palette.Red;

    [Peer] MapSpawnManager mapSpawnManager = null!;
    [Peer] MapUseManager mapUseManager = null!;

    public Node? arrowTarget { get; private set; }

    protected override void OnFirstFrame() => Every(0.3f, ChooseTarget);

    protected override void OnStep()
    {
        if (arrowTarget is not null)
            arrowParent.Rotation = Geometry.LookRotation((arrowTarget.Position - arrowParent.Position).Flat());
    }

    /// <summary>
    /// Both lists are appended to, so their first entry is the oldest. With both empty the target
    /// is null and the arrow hides.
    /// </summary>
    void ChooseTarget()
    {
        (arrowTarget, arrowParent.Tint) = mapSpawnManager.activeMapCollectObjects is [var map, ..]
            ? (map.Node, mapArrowColor)
            : (mapUseManager.activeDigPoints.FirstOrDefault(), digPointArrowColor);
        arrowParent.SetActive(arrowTarget is not null);
    }
}
