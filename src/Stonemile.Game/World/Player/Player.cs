namespace Stonemile.Game.World;

/// <summary>The character's body: it knows which island it is on, and picks up what it walks into.</summary>
public sealed class Player(Walker body, Figure figure, Camera camera) : Component
{
    /// <summary>The layer of the character's body in the crowd.</summary>
    public const string Layer = "Player";

    public WorkerIslandType playerOnIsland;

    public Figure playerMesh => figure;

    /// <summary>The game's own camera, which has the view when no show has taken it.</summary>
    public Camera followCamera => camera;

    /// <summary>Taken while a place of its own leans <see cref="followCamera"/> from him, as a great body's view or a market's:
    /// the framing at rest leaves it alone meanwhile.</summary>
    public readonly Hold cameraLeans = new();

    public bool IsPlayerOnIsland(WorkerIslandType islandType) => playerOnIsland == islandType;

    protected override void OnCreate() => body.EnteredZone += zone => zone.Node.Get<IPickup>()?.OnTouchedBy(this);
}
