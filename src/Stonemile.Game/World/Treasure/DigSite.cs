namespace Stonemile.Game.World;

/// <summary>The hole at the player's feet, the chest that comes out of it, and the camera that looks at both while it is shown.</summary>
public sealed class DigSite : Node
{
    /// <summary>Where the hole opens from the player who digs it.</summary>
    public static readonly Vector3 FromPlayer = new(-1.5f, 0, -1.2f);

    static readonly Vector3 Buried = new(0, -1.5f, 0), chestEndPoint = new(0, 0.15f, 0);

    public readonly Particles digParticle = Effects.Debris(Palette.Earth, count: 12);

    readonly Node hole = new Model(TreasureArt.Hole), chestTransform = new Model(TreasureArt.Chest);
    readonly Node chestUpPart = new Model(TreasureArt.Lid).At(TreasureArt.Hinge);
    readonly Particles glitter = Effects.Celebration(Palette.Yellow).At(0, 0.8f, 0);

    public DigSite() : base("dig site")
    {
        this.With(hole, chestTransform.With(chestUpPart), digParticle, glitter).Hide();
        Attach(new Camera(PlayerContent.GameCamera with { Pitch = 38, Distance = 36, Offset = new(2.4f, 1, 0.8f) }));
    }

    public void OpenBefore(Vector3 player, float seconds)
    {
        chestTransform.Hide();
        this.At(player + FromPlayer).Show();
        hole.Scaled(0.4f).ScaleTo(1.1f, seconds, Ease.Linear);
    }

    public void RaiseChest(float seconds)
    {
        chestUpPart.Turned(0);
        chestTransform.At(Buried).Show();
        chestTransform.MoveLocalTo(chestEndPoint, seconds, Ease.Linear);
    }

    public void OpenLid()
    {
        chestUpPart.TurnLocalTo(Geometry.Euler(80, 0, 0), 0.5f, Ease.OutSine);
        glitter.Play();
    }
}
