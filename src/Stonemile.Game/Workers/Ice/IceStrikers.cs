namespace Stonemile.Game.Workers;

/// <summary>The ice island's berserker: it charges the iceberg head first.</summary>
public sealed class IceHeadWorker : ChargingWorker
{
    [Peer] DestroyRock rock = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;

    public IceHeadWorker(Figure figure, Node spawnPoint)
        : base(figure, spawnPoint, Headgear.Horns, Palette.Ice) => figure.Wear(Outfits.Beard, Palette.Snow);

    /// <summary>Horns first, at a run, and knocked back as far: it needs room round it to be seen to charge.</summary>
    public override float CrowdRadius => WorkerArea.SwingerRadius;

    /// <summary>Six who set out together charge together, and lie and get up in one heap before the ice.</summary>
    protected override float StaysInside => OneAfterAnother * slot;

    protected override bool Dashes => true;
    protected override Vector3 HitPos => rock.GetHitPosForHeadWorker(Node.Position);

    protected internal override Vector3 PickWorkSpot() => rock.GetPreparePosForHeadWorker();

    protected override Func<Vector3> WorkSpots() => rock.PreparePosesForHeadWorker(places, slot, Node.Position);

    protected override void OnHit() => rockDestroyManager.OnHit(Strength(Kind.power) * WindUpFactor(), isFromPlayer: false);
}

public sealed class IceHammerWorker : ChargingWorker
{
    [Peer] DestroyRock rock = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;

    public IceHammerWorker(Figure figure, Node spawnPoint)
        : base(figure, spawnPoint, Headgear.FurHelmet, Palette.Ice) => figure.Hold(Tools.Hammer, Palette.Iron);

    public override float CrowdRadius => WorkerArea.SwingerRadius;

    /// <summary>Hammers held out at their sides: six who set out together would run to the ice in one knot of hammers and heads.</summary>
    protected override float StaysInside => OneAfterAnother * slot;

    protected override bool Dashes => false;
    protected override Vector3 HitPos => rock.Node.Position;

    /// <summary>It strikes from where it stands, so it falls back a short step: the row behind it stands in the gaps close by.</summary>
    protected override float KnockedBack => DestroyRock.HammerKnockedBack;

    protected internal override Vector3 PickWorkSpot() => rock.GetHitPosForIceHammerWorker();

    protected override Func<Vector3> WorkSpots() => rock.HitPosesForIceHammerWorker(places);

    protected override void OnHit() => rockDestroyManager.OnHit(Strength(Kind.power) * WindUpFactor(), isFromPlayer: false);
}
