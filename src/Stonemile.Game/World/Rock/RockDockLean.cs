namespace Stonemile.Game.World;

/// <summary>
/// Leans the game's camera while a crew's panel is docked at the right and the rock stands near the player, so that the rock comes
/// into the room that the panel leaves at its left, with the player still well in the picture; from a crew's pad, the crew's
/// building behind it comes into that room too, out from under the HUD's cards and pills. While the player pushes the rock up the
/// picture, it leans ahead of him, so that the road that the rock rolls onto comes out from under the top bar. While the list of
/// the other currencies hangs open under the top bar, it leans so that the rock comes out from under the list.
/// </summary>
public sealed class RockDockLean(Rock rock, IReadOnlyList<Dock> crewsPanels, Widget currencies) : Component
{
    /// <summary>
    /// The rock's middle stands no further right of the picture's middle than this, in metres, its side clear of the panel's edge;
    /// the camera leans no further than <see cref="Most"/>, and only for a rock within <see cref="Within"/> of the player.
    /// </summary>
    const float RockAside = 1.7f, Most = 15, Within = 26;

    /// <summary>How far the camera may lean across and up or down the picture, in metres, to frame the rock and the building in the
    /// room that the HUD and the panel leave.</summary>
    const float AcrossForRoom = 20, AlongForRoom = 8;

    /// <summary>The player this near a crew's pad stands on it.</summary>
    const float OnPad = 2;

    /// <summary>The room is looked for a few times a second, and at once as the player or the rock moves this far, in metres.</summary>
    const float SecondsBetweenLooks = 0.2f, MovedForALook = 0.5f;

    /// <summary>
    /// While the player pushes, the room is looked for as he starts, as the road's card opens or folds, and again only once the rock
    /// or he has come this far, in metres: the pushers take their places round the ball as the picture draws them, and a camera that
    /// kept moving under them would draw two of them into each other.
    /// </summary>
    const float MovedForALookAhead = 2;

    /// <summary>
    /// While the player pushes, the room is looked for again this often, in seconds, if as many more or fewer stand round the ball
    /// as when it was last looked for: the crews come out of their doors after he has begun, and a view framed about the ball alone
    /// cut those who then came to stand round it by the window's edge.
    /// </summary>
    const float SecondsBetweenCrowdLooks = 2;

    /// <summary>How far ahead of the rock along the road the camera looks while the player pushes, in metres, how much of the way
    /// up the picture to that spot it leans, and how far at most.</summary>
    const float LookAhead = 11, AheadShare = 0.3f, MostAhead = 3.5f;

    [Peer] Player player = null!;

    bool isLeaning;
    float sinceLook = float.PositiveInfinity;
    (Vector3 At, Vector3 RockAt, bool Pushes, bool Card, Vector3 Lean, float Distance, int Round) looked;
    List<WorkerArea>? areas;
    PlayerMovement? movement;
    RockMoveManager? road;
    readonly List<Node> besides = [];

    protected override void OnStep()
    {
        var camera = player.followCamera;
        var (at, rockAt) = (player.Node.Position, rock.Node.Position);
        var near = Vector2.Distance(at.XZ(), rockAt.XZ()) < Within;
        var leans = IsAnyDocked() && near;
        var pushes = !leans && ((movement ??= Scene.Find<PlayerMovement>()).IsState(PlayerState.Push) || HeldBy(at, rockAt) is not null);
        var listed = !leans && !pushes && near && currencies.IsShown;
        leans |= listed;
        if (!leans && !pushes)
        {
            (sinceLook, looked.Pushes) = (float.PositiveInfinity, false);
            if (isLeaning)
                camera.Framing = camera.Framing with { Offset = default, Distance = PlayerContent.GameCamera.Distance };
            isLeaning = false;
            player.cameraLeans.Release(this);
            return;
        }
        sinceLook += GameTime.RealDelta;
        var card = (road ??= Scene.Find<RockMoveManager>()).RoadTypeView.isRoadTypePanelActive;
        var moved = pushes ? MovedForALookAhead : MovedForALook;
        var again = false;
        if (pushes && sinceLook >= SecondsBetweenCrowdLooks && looked.Pushes && RoundTheBallNow().Count() != looked.Round)
        {
            // Those round the ball have come or gone: the view is looked for again only if it now cuts one of them.
            RoundTheRock();
            (looked.Round, sinceLook) = (roundCount, 0);
            again = CameraRoom.CutsAny(Scene, at, looked.Lean, looked.Distance, round);
        }
        if (again || pushes != looked.Pushes || card != looked.Card || !pushes && sinceLook >= SecondsBetweenLooks
            || Vector3.Distance(at, looked.At) > moved || Vector3.Distance(rockAt, looked.RockAt) > moved)
        {
            var (lean, distance) = pushes ? FramedAhead(at, new(0, 0, Ahead(rockAt)))
                : Framed(at, listed ? default : new(Math.Clamp(rockAt.X - RockAside - at.X, 0, Most), 0, 0));
            (looked, sinceLook) = ((at, rockAt, pushes, card, lean, distance, roundCount), 0);
        }
        camera.Framing = camera.Framing with { Offset = looked.Lean, Distance = looked.Distance };
        if (!isLeaning)
            player.cameraLeans.Take(this);
        isLeaning = true;
    }

    bool IsAnyDocked()
    {
        for (var i = 0; i < crewsPanels.Count; i++)
        {
            if (crewsPanels[i].ActiveSelf)
                return true;
        }
        return false;
    }

    /// <summary>How far up the picture the camera leans ahead of a rock that the player pushes, from the spot on the road that it rolls
    /// onto.</summary>
    float Ahead(Vector3 rockAt)
    {
        road ??= Scene.Find<RockMoveManager>();
        var leg = RoadContent.Legs[0];
        var meters = road.GetTotalCompletedMeters() + LookAhead * RoadContent.LegMeters / leg.point1.DistanceTo(leg.point2);
        var (spot, _) = RoadContent.SpotAt(MathF.Min(meters, RoadContent.LegMeters * RoadContent.Legs.Count));
        return Math.Clamp((spot.Z - rockAt.Z) * AheadShare, 0, MostAhead);
    }

    /// <summary>How far the camera may lean across and up or down the picture from the one preferred, in metres, to bring the rock
    /// that the player pushes and the road ahead of it out from under the HUD; the view is not widened for it.</summary>
    const float AcrossForRoad = 5, AlongForRoad = 5;

    /// <summary>How far past the ball's front the road is looked at while the player pushes, in metres, at a spot on each rail every
    /// <see cref="RoadStep"/>.</summary>
    const float RoadAhead = 8, RoadStep = 1;

    readonly List<Vector3> roadAhead = [], crews = [];

    /// <summary>The crews this near the rock, at it and at their buildings beside the road, are seen with it.</summary>
    const float CrewsWithin = 20;

    /// <summary>
    /// Those who work this near the ball's middle, in metres, stand round it: each is framed whole or left out of the picture, as the
    /// warning sign by the road ahead of it is. Horned heads sliced by the window's bottom edge, a skull board half under it beside
    /// the Boost button, read as a view framed carelessly.
    /// </summary>
    const float RoundTheBall = 9;

    /// <summary>How far the warning board by the road reaches from its post, and how tall it stands, in metres.</summary>
    const float SignReach = 0.9f, SignHeight = 2.7f;

    /// <summary>How much one of those round the ball, or the sign, cut by the window's edge costs the view.</summary>
    const float RoundWeight = 0.1f;

    readonly List<(Vector3 Foot, float Radius, float Height)> round = [];
    int roundCount;

    /// <summary>How a figure round the ball is taken, as a cage is: so far about its feet, and so tall.</summary>
    const float FigureReach = 0.4f, FigureHeight = 2;

    /// <summary>Fills <see cref="round"/> with those who stand round the ball, and the warning board by the road if it is shown.
    /// </summary>
    void RoundTheRock()
    {
        round.Clear();
        foreach (var feet in RoundTheBallNow())
            round.Add((feet, FigureReach, FigureHeight));
        roundCount = round.Count;
        curses ??= Scene.Find<RockCurseManager>();
        foreach (var curse in curses.rockCurseMeterProperties)
        {
            if (curse.curseSignImage.IsShown)
                round.Add((curse.curseSignImage.Position, SignReach, SignHeight));
        }
    }

    /// <summary>The feet of the workers and heroes who stand round the ball now, at their places.</summary>
    IEnumerable<Vector3> RoundTheBallNow()
    {
        var ball = rock.Node.Position.XZ();
        foreach (var worker in Scene.FindAll<WorkerBase>())
        {
            // One on his way crosses the picture as he goes, and is not framed.
            if (worker.Node.IsShown && worker is not WalkingWorker { isReachedTarget: false }
                && Vector2.Distance(worker.Node.Position.XZ(), ball) < RoundTheBall)
                yield return worker.Node.Position;
        }
        foreach (var hero in Scene.FindAll<MinionBase>())
        {
            if (hero.Node.IsShown && Vector2.Distance(hero.Node.Position.XZ(), ball) < RoundTheBall)
                yield return hero.Node.Position;
        }
    }

    Node[]? rockAlone;
    FramedAbout? about;

    /// <summary>The lean nearest to the one preferred that frames the rock that the player pushes with the road ahead of it, its
    /// rails on either side, in the room that the HUD's cards and pills leave: he sees where the rock goes, and the card that names
    /// the road's stretch does not lie over it.</summary>
    (Vector3 Lean, float Distance) FramedAhead(Vector3 at, Vector3 preferred)
    {
        road ??= Scene.Find<RockMoveManager>();
        var (rockAt, _) = RoadContent.SpotAt(road.GetTotalCompletedMeters());
        RoadAheadOf(road.GetTotalCompletedMeters(), roadAhead);
        crews.Clear();
        foreach (var worker in Scene.FindAll<WorkerBase>())
        {
            if (worker.Node.IsShown && Vector2.Distance(worker.Node.Position.XZ(), rockAt.XZ()) < CrewsWithin)
                crews.Add(worker.Node.Position);
        }
        held.Clear();
        held.Add(rock.Node);
        if (HeldBy(at, rock.Node.Position) is { } totem)
            held.Add(totem);
        (about ??= new(Scene, all: true)).Look(at);
        RoundTheRock();
        return CameraRoom.Frame(Scene, at, held, [], crews, preferred, AcrossForRoad, AlongForRoad, widest: 1, roadAhead,
            pads: about.Pads, standers: about.Standers, cages: about.Cages, round: round, roundWeight: RoundWeight);
    }

    /// <summary>Spots on each rail of the road ahead of a rock at a number of metres, from the ball's front out to
    /// <see cref="RoadAhead"/>, written into a list.</summary>
    public static void RoadAheadOf(float meters, List<Vector3> into)
    {
        var (rockAt, _) = RoadContent.SpotAt(meters);
        var leg = RoadContent.Legs[0];
        var perMetre = RoadContent.LegMeters / leg.point1.DistanceTo(leg.point2);
        var last = RoadContent.LegMeters * RoadContent.Legs.Count - 1e-3f;
        into.Clear();
        for (var reach = RockView.BallRadius + RoadStep; reach <= RockView.BallRadius + RoadAhead; reach += RoadStep)
        {
            var (spot, yaw) = RoadContent.SpotAt(MathF.Min(meters + reach * perMetre, last));
            if (spot.DistanceTo(rockAt) < RockView.BallRadius)
                break;
            // The first leg runs west, its rails north and south of the middle; the second north, its rails east and west of it.
            var across = (yaw == 0 ? Vector3.UnitZ : Vector3.UnitX) * RoadRails.Aside;
            into.Add(spot - across);
            into.Add(spot + across);
        }
    }

    /// <summary>How near the ball's side the player stands at the rock while a curse holds it, in metres.</summary>
    const float AtTheHeldRock = 2;

    RockCurseManager? curses;
    readonly List<Node> held = [];

    /// <summary>The totem of the curse that holds the rock while the player stands at it, which he looks at as he would at the road
    /// ahead of it; none while no curse holds it or he stands away.</summary>
    Node? HeldBy(Vector3 at, Vector3 rockAt)
    {
        curses ??= Scene.Find<RockCurseManager>();
        return curses.isAnyCurseEnabled && curses.currentRockCurseMeterProperty?.curseObject is { IsShown: true } totem
            && Vector2.Distance(at.XZ(), rockAt.XZ()) < RockView.BallRadius + AtTheHeldRock ? totem : null;
    }

    /// <summary>
    /// The lean nearest to the one preferred, and the camera's distance, that frame the rock, and the building of a crew whose pad the
    /// player stands on, with that crew where it works at the rock, heads and feet, in the room that the HUD and the panel leave: the
    /// rope workers haul far ahead of the ball, and framed by the rock alone they stood at the picture's foot, cut by its edge and
    /// under the HUD's buttons beside the panel that sells them.
    /// </summary>
    (Vector3 Lean, float Distance) Framed(Vector3 at, Vector3 preferred)
    {
        areas ??= [.. Scene.Root.Descendants().OfType<WorkerArea>()];
        besides.Clear();
        crews.Clear();
        foreach (var area in areas)
        {
            if (!area.unlockedObjects.IsShown || Vector2.Distance(area.Position.XZ(), at.XZ()) >= OnPad)
                continue;
            besides.Add(area.unlockedObjects);
            foreach (var worker in Scene.FindAll<WorkerBase>())
            {
                if (worker.workerType == area.Type && worker.Node.IsShown
                    && Vector2.Distance(worker.Node.Position.XZ(), rock.Node.Position.XZ()) < CrewsWithin)
                    crews.Add(worker.Node.Position);
            }
        }
        RoundTheRock();
        return CameraRoom.Frame(Scene, at, rockAlone ??= [rock.Node], besides, crews, preferred, AcrossForRoom, AlongForRoom,
            ground: crews, round: round, roundWeight: RoundWeight);
    }
}
