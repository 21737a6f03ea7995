namespace Stonemile.Pilot;

// The road that the player pushes the rock along, drawn under the HUD or past the screen's edge.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of the road ahead of the rock begins.</summary>
    public const string RoadAheadFlaw = "the road ahead of the rock";

    /// <summary>How far past the ball's front the road is what the player looks at while he pushes it, in metres, and how often along it
    /// a spot of it is looked at.</summary>
    const float RoadAhead = 8, RoadAheadStep = 1;

    /// <summary>How far past the ball's front a show looks along the road, in metres, where the picture reaches so far.</summary>
    const float RoadSeenInAShow = 30;

    /// <summary>How near the window's edge, in canvas units, the road seen further on than the ball's reach runs out of the picture:
    /// the bars along the top lie within it.</summary>
    const float FarRoadFromTheEdge = 200;

    static readonly (int Side, string Where)[] Sides = [(0, "its middle"), (-1, "a rail"), (1, "a rail")];

    /// <summary>How near the ball's side the player stands at a rock that a curse holds, in metres.</summary>
    const float AtTheHeldRock = 2;

    /// <summary>
    /// While the player pushes the rock, or stands at it while a curse holds it, the road ahead of it, its middle and its rails on
    /// either side, from the ball's front a few steps on, under a card, a pill or a button of the HUD, or past the screen's edge: he
    /// pushes toward it, and the picture leaves him blind to where the rock goes. So too while a show's camera has the view with the
    /// rock in its picture: the show looks at what the rock's metres have brought, and the rock and its way on are half of it.
    /// Behind a pop-up's dim the world is set back on purpose.
    /// </summary>
    static IEnumerable<string> RoadAheadUnderTheHud(GameDriver game)
    {
        if (game.Scene.Find<RockMoveManager>() is not { } road)
            yield break;
        var screen = game.Engine.Screen;
        var inAShow = game.Scene.Cameras.Live is { } live && live != game.Get<Player>().followCamera
            && new Rect(default, screen.Size).Contains(screen.FromWorld(game.Get<Rock>().Node.Position));
        if (!inAShow && !game.Scene.Find<PlayerMovement>().IsState(PlayerState.Push)
            && !(game.Get<RockCurseManager>().isAnyCurseEnabled && Vector2.Distance(game.Player.Node.Position.XZ(),
                game.Get<Rock>().Node.Position.XZ()) < RockView.BallRadius + AtTheHeldRock))
            yield break;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var hud = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud
            && piece.Opacity >= 0.5f).ToList();
        var all = new Rect(default, screen.Size);
        var meters = road.GetTotalCompletedMeters();
        var (rockAt, _) = RoadContent.SpotAt(meters);
        // The road's own metres to a metre of the ground.
        var perMetre = RoadContent.LegMeters / RoadContent.Legs[0].point1.DistanceTo(RoadContent.Legs[0].point2);
        var last = RoadContent.LegMeters * RoadContent.Legs.Count - 1e-3f;
        // A show looks at the road on to the picture's edge: a card laid over its stretch further on hides what the metres brought.
        var furthest = RockView.BallRadius + (inAShow ? RoadSeenInAShow : RoadAhead);
        for (var reach = RockView.BallRadius + RoadAheadStep; reach <= furthest; reach += RoadAheadStep)
        {
            var isNear = reach <= RockView.BallRadius + RoadAhead;
            var (spot, yaw) = RoadContent.SpotAt(MathF.Min(meters + reach * perMetre, last));
            if (spot.DistanceTo(rockAt) < RockView.BallRadius)
                break;
            // The first leg runs west, so its rails lie north and south of the middle; the second runs north, its rails east and west.
            var across = yaw == 0 ? Vector3.UnitZ : Vector3.UnitX;
            foreach (var (side, where) in Sides)
            {
                var at = screen.FromWorld(spot + side * RoadRails.Aside * across);
                // Further on, the road that runs up to the window's edge runs out of the picture there, under the bars along it or not.
                if (!isNear && !all.Grown(-FarRoadFromTheEdge).Contains(at))
                    yield break;
                if (!all.Contains(at))
                {
                    yield return $"{RoadAheadFlaw}: {where} runs out of the picture {reach:0} m from its middle";
                    yield break;
                }
                if (hud.FirstOrDefault(piece => piece.Rect.Contains(at)) is { Owner: not null } over)
                {
                    yield return $"{RoadAheadFlaw}: {where} runs under {Describe(over)} {reach:0} m from its middle";
                    yield break;
                }
            }
        }
    }
}
