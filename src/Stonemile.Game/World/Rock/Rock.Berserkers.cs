namespace Stonemile.Game.World;

// The berserkers' lines out from the ball's flanks, where they strike, are thrown back and wait, clear of the pads.
public sealed partial class Rock
{
    /// <summary>
    /// The places out along a berserker's own way out from its spot on the rock's flank, for it to wait at: first those as far from
    /// where it got up as a spot drawn from the waiting ground behind the rock would be, so that its round lasts as long as it always
    /// has. A larger body waits further out, where the lines lie as far apart for its size.
    /// </summary>
    public Func<Vector3> PreparePosesForHeadWorker(PlaceOrder order, int berserker, Vector3 from, float size = 1)
    {
        var way = from.Flat().DistanceTo(GetPreparePosForPusherWorker().Flat());
        var (hit, outward) = (HitPosForHeadWorker(berserker, size), ChargeWay(berserker));
        order.Clear();
        foreach (var distance in WaitingDistances)
            order.AsFar(hit + outward * (distance - FirstRow) * size, from, way);
        // Those on a pad, after every other: in their stead, the furthest out on the line short of the pad.
        foreach (var distance in WaitingDistances)
        {
            if (ShortOfThePad(hit, outward, (distance - FirstRow) * size, size) is { } nearer)
                order.Add(nearer, OnAPad + MathF.Abs(from.Flat().DistanceTo(nearer.Flat()) - way));
        }
        return order.Draw;
    }

    /// <summary>What ranks a waiting place moved off a pad after every place on a berserker's own line.</summary>
    const float OnAPad = 1000;

    /// <summary>
    /// Where a place <paramref name="out"/> along a berserker's line lies on a pad or where his body is drawn over its sign, the
    /// furthest out on the line short of it, no nearer the ball than a blow throws him. None for a place off it, or where the pad
    /// reaches in to where he lands: beyond the pad his walk back, and so his round, would be longer, and beside it he would wait
    /// on the flank's next line, behind the one who lies there.
    /// </summary>
    Vector3? ShortOfThePad(Vector3 hit, Vector3 outward, float @out, float size)
    {
        if (OffThePads(hit + outward * @out, size))
            return null;
        for (var nearer = @out - ShortStep; nearer >= ChargingWorker.KnockBack * size; nearer -= ShortStep)
        {
            if (OffThePads(hit + outward * nearer, size))
                return hit + outward * nearer;
        }
        return null;
    }

    PadView[]? pads;

    /// <summary>
    /// Whether a body of some size standing at a point is drawn clear of every pad shown and its sign: off the plate, and neither
    /// before the plate, where his body is drawn up over the price at its near rim, nor just behind it, where his feet are drawn
    /// under the icon raised over its middle, across the sign's width.
    /// </summary>
    bool OffThePads(Vector3 at, float size)
    {
        pads ??= [.. Scene.Root.Descendants().OfType<PadView>()];
        foreach (var pad in pads)
        {
            if (!pad.IsShown)
                continue;
            var (across, deep) = (at.X - pad.Position.X, at.Z - pad.Position.Z);
            if (across * across + deep * deep < MathF.Pow(PadArt.OuterRadius + PadRim * size, 2))
                return false;
            if (MathF.Abs(across) < SignHalfWidth + HalfABody * size && deep > -PadArt.Radius - DrawnUpOver * size && deep < BehindTheIcon)
                return false;
        }
        return true;
    }

    /// <summary>
    /// How far a waiting body keeps his feet past a plate's rim; how far to either side of a pad's middle its sign is drawn, its price
    /// the widest; half a body's width; how far before the plate's near rim a body standing is drawn up over it; and how far behind
    /// the pad's middle one stands drawn under its icon.
    /// </summary>
    const float PadRim = 0.3f, SignHalfWidth = 1.3f, HalfABody = 0.5f, DrawnUpOver = 1.4f, BehindTheIcon = 2.5f;

    /// <summary>How far, in metres, each step in toward the ball from a place on a pad goes.</summary>
    const float ShortStep = 0.2f;

    /// <summary>
    /// The ground a berserker comes and goes on, from where it strikes the ball out to the furthest place it waits at: it charges
    /// in along it, is thrown back along it and waits out on it, for its size.
    /// </summary>
    public (Vector3 From, Vector3 To) BerserkerLane(int berserker, float size = 1)
    {
        var hit = HitPosForHeadWorker(berserker, size);
        return (hit, hit + ChargeWay(berserker) * (WaitingDistances[^1] - FirstRow) * size);
    }

    /// <summary>
    /// The way out from a berserker's spot at the ball along which it waits and charges, and so is thrown back: the first line of a
    /// flank slants back toward the pushers, the next a little, the last, by the pullers' bar, runs straight out. Thrown back the
    /// same 2.4 from the ball, the three land in a fan, one further behind the next as well as further out, where on three lines
    /// straight out they lay side by side 1.75 apart, into one another whichever way the road runs.
    /// </summary>
    Vector3 ChargeWay(int berserker)
    {
        var (line, across) = (BerserkerLine(berserker, 1), Across(Scene.Cameras.View));
        var i = berserker / 2 % LinesAcross.Length;
        var degrees = WaysOutUp[i] + (WaysOutAcross[i] - WaysOutUp[i]) * across;
        var angle = degrees * MathF.Sign(line) * Geometry.Radians;
        return Node.Right * MathF.Cos(angle) + Node.Forward * MathF.Sin(angle);
    }

    /// <summary>
    /// Where a berserker strikes the ball: at the foot of its own line on the flank, where pushers never stand, so that it neither
    /// runs into one nor is knocked back among their rows. Knocked back toward where it waited, it lies on its line too.
    /// </summary>
    public Vector3 HitPosForHeadWorker(int berserker, float size = 1) => OnTheBack((BerserkerLine(berserker, size), FirstRow), size);

    /// <summary>
    /// The berserkers have the flanks, between the pushers and the stick pushers, each a line of its own out from the ball, the
    /// first on one side, the next on the other; they wait along it as far out as their walks need. Each line is given as where
    /// on the ball it strikes, in degrees round from the middle of its back, and which way it runs out from there, with the road
    /// running across the picture and up it; between, they blend. Across the picture the camera shortens the lines' depth: they
    /// run straight out from the flank, side by side along the road, the first as far from the pushers out on the flank as
    /// keeps one lying or waiting there off their shoulders, the last short of the stick pushers. Up the picture the flank runs
    /// in depth: the lines fan out from the ball, the first beyond the pushers' first rank, the last short of where the ball
    /// would hide him, so that, one behind the next up the picture, each lies and waits further aside than the one in front.
    /// </summary>
    static readonly float[] LinesAcross = [79, 105, 136], WaysOutAcross = [90, 90, 90], LinesUp = [45, 80, 108], WaysOutUp = [45, 80, 108];

    static readonly float[] WaitingDistances = [6f, 6.6f, 7.2f, 7.8f];

    /// <summary>
    /// Where on the ball a berserker of some size strikes, in degrees round from the middle of its back: larger bodies, whose
    /// horns are wider, have their lines further apart round the ball's flank.
    /// </summary>
    float BerserkerLine(int berserker, float size)
    {
        var (i, across) = (berserker / 2 % LinesAcross.Length, Across(Scene.Cameras.View));
        var degrees = LinesUp[i] + (LinesAcross[i] - LinesUp[i]) * across;
        return (Flank + (degrees - Flank) * size) * (berserker % 2 == 0 ? 1 : -1);
    }

    /// <summary>The middle of the ball's flank, in degrees round from the middle of its back.</summary>
    const float Flank = 90;
}
