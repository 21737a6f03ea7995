namespace Stonemile.Game.Workers;

/// <summary>Shoots a roped bolt into the rock and winds it in. It pulls just as well once the turn has taken the bolt away.</summary>
public sealed class CrossbowWorkerManager(WorkerKind kind, MachineView view, Node arrow, Line rope) : RockMachine(kind, view)
{
    const float SecondsBeforeShot = 1, FlightSeconds = 0.5f;

    /// <summary>The bolt, with its rope.</summary>
    public Node arrowObject => arrow;

    protected override Bonus Push => Bonus.CrossbowPush;
    protected override float CapstanSpeed => 100;

    protected override float PowerBonus => bonuses.Sum(Bonus.CrossbowPower) + 2 * (UpgradeValue(0) + UpgradeValue(1));

    public override void OnAreaUnlocked()
    {
        base.OnAreaUnlocked();
        Run(ShootArrow());
    }

    public override void OnRockTurned()
    {
        base.OnRockTurned();
        arrow.Hide();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (arrow.IsShown)
            LayTheRope();
    }

    /// <summary>How far out beside the road's edge the rope lies along it.</summary>
    const float BesideTheRoad = 0.3f;

    /// <summary>How far along the road toward the rock the rope comes to the verge from the crossbow: well past its pad and those who follow the player onto it.</summary>
    const float ClearOfThePad = 9;

    /// <summary>
    /// Lays the rope from the crossbow down past its pad's side to the road's verge on its side, along the verge, and in to the bolt
    /// from level with it: strung straight across the road from a crossbow far along it, it ran into the picture at the rock from
    /// under the HUD's cards and through the rope workers who haul ahead of the ball, and read as a rope of theirs with nobody on
    /// its end. Laid along the verge it reads as the line that it is, paid out beside the road as the rock went on.
    /// </summary>
    void LayTheRope()
    {
        var (middle, winch, bolt) = (rock.Node.Position.Flat(), rope.StartNode!.Position.Flat(), rope.EndNode!.Position.Flat());
        var (along, across) = (Vector3.Normalize(rock.Node.Right.Flat()), Vector3.Normalize(rock.Node.Forward.Flat()));
        var (winchAlong, boltAlong, fromWinch) =
            (Vector3.Dot(winch - middle, along), Vector3.Dot(bolt - middle, along), Vector3.Dot(winch - middle, across));
        var verge = middle + across * MathF.CopySign(WorldMap.RoadWidth / 2 + BesideTheRoad, fromWinch);
        rope.Via.Clear();
        if (MathF.Abs(fromWinch) <= WorldMap.RoadWidth / 2 + BesideTheRoad)
            return;
        rope.Via.Add(verge + along * (winchAlong + Math.Clamp(boltAlong - winchAlong, -ClearOfThePad, ClearOfThePad)));
        rope.Via.Add(verge + along * boltAlong);
    }

    IEnumerable<Wait> ShootArrow()
    {
        yield return Wait.RealSeconds(SecondsBeforeShot);
        arrow.SetParent(null);
        arrow.MoveTo(rock.View.crossBowArrowPoint.Position, FlightSeconds, Ease.InOutSine);
        yield return Wait.Seconds(FlightSeconds);
        arrow.KillTweens(complete: true);
        arrow.SetParent(rock.Node);
        arrow.SetActive(rockMoveManager.turnIndex == 0);
    }
}

static class CrossbowSetup
{
    /// <summary>The rope is long: it lies on the grass between the crossbow and the rock.</summary>
    const float RopeOnTheGround = 0.06f;

    /// <summary>
    /// The crossbow stands close behind its pad, nearer than the other floors: set back, the camera on the pad looks down across the
    /// bow, aimed at the rock, onto the crewmen at the capstan's far side, and the rope to the rock runs longer over the grass.
    /// </summary>
    const float Room = 0.6f;

    public static void Add(Scene scene)
    {
        var view = new MachineView(scene, WorkerContent.Crossbow, MachineArt.Crossbow, Headgear.KettleHat, Room);
        var arrow = view.head.Add(new Model(MachineArt.Bolt).At(MachineArt.ArrowRest + Vector3.UnitZ * 2));
        var (winch, tail) = (view.head.AddPoint(MachineArt.ArrowRest), arrow.AddPoint(0, 0, -2.3f));
        var rope = arrow.Add(new Line(Effects.Cord, 0.12f, RoadCrewArt.Hemp) { StartNode = winch, EndNode = tail, Ground = RopeOnTheGround });
        view.area.MoveAtTurnTo(WorldMap.SitesAfterTurn[2]);
        view.area.Open(new CrossbowWorkerManager(WorkerContent.Crossbow, view, arrow, rope));
    }
}
