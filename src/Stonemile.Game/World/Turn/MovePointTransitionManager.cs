/*
 * Carries out the turn in three steps: BeginTurn tells the followers, MoveObjects sends the
 * registered objects to their new places, and FinishTurn tells the followers again. TurnShow plays
 * these with cameras and waits, about 7.3 seconds in all, holding the player throughout; ForceTurn
 * does them at once. Objects must be registered before the turn, since the list is walked once, in
 * MoveObjects.
 */
namespace Stonemile.Game.World;

/// <summary>The show at the corner of the road, in which the rock and all that serves it turn to the second leg.</summary>
public sealed class MovePointTransitionManager(Node turnCamera, Node newTargetPointCamera) : Component
{
    /// <summary>
    /// A fixed heading rather than a quarter turn added on, so both ways of turning end at the same
    /// rotation.
    /// </summary>
    static readonly Quaternion AlongSecondLeg = Geometry.Euler(0, 90, 0);

    [Peer] IReadOnlyList<IFollowsTurn> followers = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] Rock rock = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] WorkersManager workersManager = null!;
    [Peer] Kestavin kestavin = null!;

    /// <summary>Features add what they have standing by the first leg while the scene is built.</summary>
    public readonly List<ObjectsAndNewPoints> objectsAndNewPoints = [];

    public static void Add(Scene scene) => scene.Add(new MovePointTransitionManager(
        AddCamera(scene, WorldMap.RoadCorner + new Vector3(0, 0, 8), new(Pitch: 50, Yaw: 0, Distance: 105, FieldOfView: 27)),
        AddCamera(scene, WorldMap.RoadEnd - new Vector3(0, 0, 5), new(Pitch: 42, Yaw: 0, Distance: 82, FieldOfView: 27))));

    public void TurnIndexChange() => Run(TurnShow());

    /// <summary>
    /// Keeps the show's order, so followers need not tell the two apart, but leaves out the
    /// cameras, the hard stop and the closing event.
    /// </summary>
    public void ForceTurn()
    {
        BeginTurn();
        rock.Node.Rotation = AlongSecondLeg;
        MoveObjects(isInstant: true);
        FinishTurn();
    }

    static Node AddCamera(Scene scene, Vector3 focus, Framing framing) =>
        scene.Root.Add(new Node().At(focus).Hidden().With(new Camera(framing)));

    IEnumerable<Wait> TurnShow()
    {
        playerMovement.SetHardStop(this, true);
        turnCamera.Show();
        BeginTurn();
        yield return Wait.Seconds(2);

        rock.Node.TurnTo(AlongSecondLeg, 1, Ease.Linear);
        MoveObjects(isInstant: false);
        // Outlasts the rock's 1 second and the objects' 0.7, so that followers hear OnRockTurned
        // when all have arrived.
        yield return Wait.Seconds(2);

        FinishTurn();
        newTargetPointCamera.Show();
        yield return Wait.Seconds(2.5f);

        turnCamera.Hide();
        newTargetPointCamera.Hide();
        yield return Wait.Seconds(0.8f);

        playerMovement.SetHardStop(this, false);
        // Cleared last, after the cameras are hidden and the player is free, so the flag covers
        // the whole show.
        rockMoveManager.isTurnIndexChanging = false;
        kestavin.Event("rock_turned", 0);
    }

    void BeginTurn()
    {
        workersManager.GetWorkerManager(WorkerType.Rope)?.RestartActiveWorkers();
        workersManager.GetWorkerManager(WorkerType.Pusher)?.RestartActiveWorkers();
        rockMoveManager.Road.islandDoor2.Tint = Palette.Gold;
        foreach (var follower in followers)
            follower.OnTurnBegins();
    }

    void MoveObjects(bool isInstant) => objectsAndNewPoints.ForEach(entry => entry.MoveObject(isInstant));

    void FinishTurn()
    {
        foreach (var follower in followers)
            follower.OnRockTurned();
    }
}
