namespace Stonemile.Game.Workers;

/// <summary>One worker's rope: coiled on the shoulder, flying, taut, or snapping in two.</summary>
sealed class RopeView
{
    public const float FlightSeconds = 0.4f, SnapSeconds = 0.12f;

    const float Width = 0.11f, ThrowHeight = 3;

    readonly Node ropeCloth, ropeStartPoint;
    readonly Line nearHalf, farHalf;
    readonly Particles ropeBreakParticle;

    public RopeView(Node body, Figure figure)
    {
        ropeCloth = figure.Torso.Add(new Model(RoadCrewArt.Coil));
        ropeStartPoint = body.AddPoint(0, 1.15f, 0.05f);
        // The rope leaves from the hand as the pose draws it: from the chest, it was drawn out through the body of one leaning back.
        nearHalf = figure.RightHand.Add(new Line(Effects.Cord, Width, RoadCrewArt.Hemp) { StartsWhereDrawn = true }.Hidden());
        farHalf = body.Add(new Line(Effects.Cord, Width, RoadCrewArt.Hemp).Hidden());
        ropeBreakParticle = body.Add(Effects.Debris(RoadCrewArt.Hemp, 6));
    }

    /// <param name="flown">The share of the flight that is over; at 1 the rope is taut.</param>
    public void ShowThrown(Vector3 stickPoint, float flown)
    {
        var along = Ease.InSine.Apply(flown);
        nearHalf.End = Vector3.Lerp(ropeStartPoint.Position, stickPoint, along) + Vector3.UnitY * (4 * ThrowHeight * along * (1 - along));
        nearHalf.Sag = 0.8f * (1 - along);
        nearHalf.Show();
        ropeCloth.Hide();
    }

    public void Snap(Vector3 stickPoint) => ropeBreakParticle.PlayAt((ropeStartPoint.Position + stickPoint) / 2);

    /// <param name="recoiled">How far each half has whipped back to its end, 0 to 1.</param>
    public void ShowSnapped(Vector3 stickPoint, float recoiled)
    {
        var left = (1 - Ease.InSine.Apply(recoiled)) / 2;
        nearHalf.End = Vector3.Lerp(ropeStartPoint.Position, stickPoint, left);
        (farHalf.Start, farHalf.End) = (stickPoint, Vector3.Lerp(stickPoint, ropeStartPoint.Position, left));
        farHalf.Show();
    }

    public void ShowCoiled()
    {
        nearHalf.Hide();
        farHalf.Hide();
        ropeCloth.Show();
    }
}
