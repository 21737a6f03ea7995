namespace Stonemile.Pilot;

// Getting about, with the stick alone.
public sealed partial class GameDriver
{
    const float Arrived = 0.25f, SecondsBetweenSearches = 0.5f;

    /// <summary>Seconds without headway after which a walk is given up. A camera show that ends by itself is sat out.</summary>
    const float Patience = 4, LongestShow = 8;

    public IEnumerable<Place> Places => Scene.FindAll<Place>().Where(place => place.Node.IsShown);
    public PlayerMovement Player => Get<PlayerMovement>();

    bool IsWorking => Player.playerState is not (PlayerState.Idle or PlayerState.Run or PlayerState.Dig);

    /// <summary>Tilts the stick and leaves it there; y is up the screen.</summary>
    public void Stick(float x, float y) => Screen.MovementKeys = new(x, y);

    public bool HasPlace(string name) => Places.Any(place => place.Name == name);

    /// <summary>Walks to a place and comes to rest. Walking to the rock, the iceberg or a boss ends with the work begun.</summary>
    public void GoTo(string place, double timeout = 90)
    {
        if (!TryGoTo(place, timeout))
            throw new PilotException(
                $"Could not walk to '{place}': stopped at {Player.Node.Position}{(Player.hardStop ? ", frozen" : "")}.");
    }

    /// <summary>False when there is no way, or when a panel or a show has kept the player from moving for some seconds.</summary>
    public bool TryGoTo(string place, double timeout = 90)
    {
        var node = Places.LastOrDefault(candidate => candidate.Name == place)?.Node
            ?? throw new PilotException($"There is no place '{place}' now.");
        var target = Scene.FindAll<IContactTarget>().Select(contact => contact.Body)
            .FirstOrDefault(body => body is not null && IsUnder(node, body));
        if (target is not null && IsWorking && Player.Node.Position.DistanceTo(node.Position) < 3)
            return true;

        var arrived = TryWalkTo(() => node.Position, timeout, target);
        Wait(0.4);
        return arrived;
    }

    /// <summary>
    /// Walks to a point, which may move. With a <paramref name="target"/>, it goes on into that body until work on it begins.
    /// </summary>
    public bool TryWalkTo(Func<Vector3> point, double timeout = 90, Node? target = null)
    {
        var (scene, player, corners) = (Scene, Player, new List<Vector2>());
        var (end, nextSearch, lastMoved, lastSpot) = (SecondsPlayed + timeout, 0.0, SecondsPlayed, player.Node.Position);
        var (reach, lastFree) = (Arrived, SecondsPlayed);
        PullAway();
        while (Scene == scene && SecondsPlayed < Math.Min(end, lastMoved + Patience))
        {
            var (at, goal) = (player.Node.Position, point());
            var distance = (goal - at).Flat().Length();
            if (target is null ? distance < reach : IsWorking && distance < 2.5f)
                return Rest(true);
            if (IsWorking)
                PullAway();

            if (SecondsPlayed >= nextSearch)
                (_, nextSearch) = (scene.Physics.Paths.Find(at, goal, corners), SecondsPlayed + SecondsBetweenSearches);
            while (corners.Count > 0 && Vector2.Distance(corners[0], at.XZ()) < 2 * reach)
                corners.RemoveAt(0);
            var toward = target is not null && distance < 1 ? target.Position : corners.Count > 0 ? corners[0].OnGround() : goal;
            Screen.MovementKeys = (toward - at).Flat().Normalized().XZ();
            Step();

            // A very fast character would otherwise step to and fro across the goal for ever.
            reach = Math.Clamp(at.DistanceTo(player.Node.Position), Arrived, 1);
            lastFree = player.hardStop ? lastFree : SecondsPlayed;
            if (at.DistanceTo(lastSpot) > 0.5f || (player.hardStop && SecondsPlayed < lastFree + LongestShow - Patience))
                (lastSpot, lastMoved) = (at, SecondsPlayed);
        }
        return Rest(false);

        bool Rest(bool arrived)
        {
            Stick(0, 0);
            Step();
            return arrived;
        }
    }

    /// <summary>Steps off the pad that the player is on and back onto it, as a pad acts only once in a stay.</summary>
    public void StepOffAndOn(string place)
    {
        var aside = Player.Node.Position - Vector3.UnitZ * 3;
        TryWalkTo(() => aside, 2);
        GoTo(place);
    }

    static bool IsUnder(Node? node, Node ancestor) => node is not null && (node == ancestor || IsUnder(node.Parent, ancestor));

    void PullAway()
    {
        var (player, back) = (Player, -Player.Node.Forward.XZ());
        for (var i = 0; i < 30 && IsWorking; i++)
        {
            Screen.MovementKeys = player.IsState(PlayerState.Push) ? Get<Rock>().Node.Right.XZ() : back;
            Step();
        }
    }
}
