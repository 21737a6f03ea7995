namespace Stonemile.Platform;

/// <summary>Finds ways over the ground and around solids, on a grid that is worked out as it is needed.</summary>
public sealed partial class PathFinder
{
    const float CellSize = 0.75f;
    const float Clearance = 0.55f;
    const int CellsPerSide = 1024;
    const int MostCellsSearched = 40_000;

    /// <summary>
    /// A roomy way keeps this far from solids where it can, so that a guide drawn along it stays clear of what the solids look like,
    /// which reaches further than their bodies; it goes nearer only where that saves more than this many times the length.
    /// </summary>
    const float RoomyClearance = 1.6f, NearCost = 4, HiddenCost = 16;

    /// <summary>
    /// How dear a step over open ground off the streets is to a roomy way, beside one along a street: a guide keeps to the streets
    /// where they go its way, and cuts across the grass where they do not.
    /// </summary>
    const float OffStreetCost = 1.6f;

    /// <summary>
    /// <see cref="Near"/> is free ground within the roomy clearance of a solid; <see cref="Street"/>, free ground along a street.
    /// </summary>
    enum Cell : byte { Unknown, Free, Street, Near, Blocked }

    readonly Ground ground;
    readonly List<Solid> solids, moving = [], inTheWay = [];
    readonly List<(Vector2 From, Vector2 To, float Radius, bool IsOnlyForGuides)> shades = [];
    readonly List<(Vector2 From, Vector2 To, float HalfWidth)> streets = [];
    readonly Dictionary<int, (int From, float Cost)> visited = [];
    readonly PriorityQueue<int, float> open = new();
    Cell[]? cells;
    bool cellsAreStale, roomy;

    internal PathFinder(Ground ground, List<Solid> solids) => (this.ground, this.solids) = (ground, solids);

    /// <summary>
    /// Fills <paramref name="corners"/> with the way to a goal and says whether it gets there. If not, it ends as near as one
    /// can come. A moving solid that the goal lies in is walked into. A <paramref name="roomy"/> way keeps its distance from solids
    /// where it can.
    /// </summary>
    public bool Find(Vector3 start, Vector3 goal, List<Vector2> corners, bool roomy = false)
    {
        this.roomy = roomy;
        var (from, to) = (start.XZ(), goal.XZ());
        inTheWay.Clear();
        foreach (var solid in moving)
        {
            if (solid.Shape.Distance(solid.Node, to, out _) > 0 && solid.Shape.Distance(solid.Node, from, out _) > 0)
                inTheWay.Add(solid);
        }

        corners.Clear();
        var canStandThere = IsClear(to, 0);
        if (canStandThere && IsStraight(from, to))
        {
            corners.Add(to);
            return true;
        }

        var last = Search(IndexOf(from), to);
        var arrives = canStandThere && Vector2.Distance(CentreOf(last), to) <= 2 * CellSize;
        if (arrives)
            corners.Add(to);
        for (var cell = last; visited[cell].From >= 0; cell = visited[cell].From)
            corners.Add(CentreOf(cell));
        corners.Reverse();
        Straighten(from, corners);
        if (roomy)
            Centre(from, corners, arrives ? corners.Count - 1 : corners.Count);
        return arrives;
    }

    /// <summary>
    /// Ground that something hides from the camera, such as the ground under a tree's leaves and behind them: a roomy way keeps
    /// out of it as it keeps its distance from solids, so that a guide drawn along it is seen.
    /// </summary>
    /// <param name="isOnlyForGuides">Ground that only a guide keeps off, as along a rail, where one may still stand or lie.</param>
    public void AddShade(Vector2 from, Vector2 to, float radius, bool isOnlyForGuides = false)
    {
        shades.Add((from, to, radius, isOnlyForGuides));
        cellsAreStale = true;
    }

    /// <summary>A stretch of street, which a roomy way keeps to where it goes the way's way.</summary>
    public void AddStreet(Vector2 from, Vector2 to, float halfWidth)
    {
        streets.Add((from, to, halfWidth));
        cellsAreStale = true;
    }

    internal void OnSolidChanged(Solid solid)
    {
        if (!solid.Moves)
            cellsAreStale = true;
        else if (!moving.Remove(solid))
            moving.Add(solid);
    }

    /// <summary>A* from a cell; gives the reached cell that is nearest to the goal.</summary>
    int Search(int start, Vector2 goal)
    {
        visited.Clear();
        open.Clear();
        visited[start] = (-1, 0);
        open.Enqueue(start, 0);
        var (best, bestDistance) = (start, float.MaxValue);
        var goalIsFree = IsFree(IndexOf(goal));

        while (visited.Count < MostCellsSearched && open.TryDequeue(out var cell, out _))
        {
            var distance = Vector2.Distance(CentreOf(cell), goal);
            if (distance < bestDistance)
                (best, bestDistance) = (cell, distance);
            if (distance <= (goalIsFree ? CellSize : 1.5f * CellSize))
                break;

            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var next = cell + dx + dz * CellsPerSide;
                    if (visited.ContainsKey(next) || !IsFree(next))
                        continue;
                    var cost = visited[cell].Cost + CellSize * MathF.Sqrt(dx * dx + dz * dz) * (roomy ? RoomyCost(next) : 1);

                    visited[next] = (cell, cost);
                    open.Enqueue(next, cost + Vector2.Distance(CentreOf(next), goal));
                }
            }
        }
        return best;
    }

    void Straighten(Vector2 from, List<Vector2> corners)
    {
        var kept = 0;
        for (var i = 0; i < corners.Count; i++)
        {
            if (i == corners.Count - 1 || !IsStraight(from, corners[i + 1]))
                from = corners[kept++] = corners[i];
        }
        corners.RemoveRange(kept, corners.Count - kept);
    }

    /// <summary>
    /// Moves each of a roomy way's first corners that stands near a solid or in shade, within its cell and never where the way bends
    /// much more, to where it stands furthest from them: where the way has to pass between two, as between a rail and the stones
    /// along the road's edge, it runs down the middle, and a guide drawn along it lies on neither.
    /// </summary>
    void Centre(Vector2 from, List<Vector2> corners, int count)
    {
        const int Steps = 3;
        for (var i = 0; i < count; i++)
        {
            var (before, after) = (i == 0 ? from : corners[i - 1], i + 1 < corners.Count ? corners[i + 1] : corners[i]);
            if (cells![IndexOf(corners[i])] != Cell.Near)
                continue;
            var (best, most, turn) = (corners[i], RoomAt(corners[i]), Turn(before, corners[i], after));
            for (var dz = -Steps; dz <= Steps; dz++)
            {
                for (var dx = -Steps; dx <= Steps; dx++)
                {
                    var point = corners[i] + new Vector2(dx, dz) * (CellSize / 2 / Steps);
                    // Never so far aside that the way bends more there: it would zigzag.
                    if (RoomAt(point) is var room && room > most && Turn(before, point, after) <= turn + MostAddedTurn
                        && IsClear(point, Clearance) && !IsInTheWay(point))
                        (best, most) = (point, room);
                }
            }
            corners[i] = best;
        }
    }

    /// <summary>How much more, in radians, a way may bend at a corner moved aside than it did where it was.</summary>
    const float MostAddedTurn = 0.3f;

    static float Turn(Vector2 before, Vector2 at, Vector2 after)
    {
        var (into, onward) = (at - before, after - at);
        return into.LengthSquared() < 1e-6f || onward.LengthSquared() < 1e-6f ? 0
            : MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(into), Vector2.Normalize(onward)), -1, 1));
    }

    /// <summary>How far a point stands from the nearest solid's outline, or the middle line of the nearest shade, within the roomy clearance.</summary>
    float RoomAt(Vector2 point)
    {
        var room = RoomyClearance;
        foreach (var solid in solids)
        {
            if (!solid.Shape.IsFarFrom(solid.Node, point, room) && solid.Shape.SpansHeights(solid.Node, 0, Walker.Height)
                && (solid.Moves ? inTheWay.Contains(solid) : true))
                room = MathF.Min(room, solid.Shape.Distance(solid.Node, point, out _));
        }
        foreach (var (from, to, _, _) in shades)
            room = MathF.Min(room, Vector2.Distance(Geometry.NearestOnSegment(point, from, to), point));
        return room;
    }

    bool IsInTheWay(Vector2 point)
    {
        foreach (var solid in inTheWay)
        {
            if (Blocks(solid, point, Clearance))
                return true;
        }
        return false;
    }

    // The two end cells are exempt: whoever stands against a wall may still walk away from it. A roomy way from a street to a
    // street keeps to the streets: a straight cut across the grass between them is not taken.
    bool IsStraight(Vector2 from, Vector2 to)
    {
        var (first, last) = (IndexOf(from), IndexOf(to));
        var samples = (int)(Vector2.Distance(from, to) / (CellSize / 2)) + 1;
        var alongStreets = roomy && IsFree(first) && IsFree(last) && cells![first] == Cell.Street && cells[last] == Cell.Street;
        for (var i = 1; i < samples; i++)
        {
            var cell = IndexOf(Vector2.Lerp(from, to, (float)i / samples));
            if (cell != first && cell != last
                && (!IsFree(cell) || (roomy && IsNear(cell)) || (alongStreets && cells![cell] != Cell.Street)))
                return false;
        }
        return true;
    }

    bool IsFree(int cell)
    {
        if (cells is null || cellsAreStale)
            (cells, cellsAreStale) = (new Cell[CellsPerSide * CellsPerSide], false);
        if ((uint)cell >= cells.Length)
            return false;

        var centre = CentreOf(cell);
        if (cells[cell] == Cell.Unknown)
            cells[cell] = !IsClear(centre, Clearance) ? Cell.Blocked
                : !IsClear(centre, RoomyClearance) || IsShaded(centre, forGuides: true) ? Cell.Near : IsOnAStreet(centre) ? Cell.Street
                : Cell.Free;
        if (cells[cell] == Cell.Blocked)
            return false;

        foreach (var solid in inTheWay)
        {
            if (Blocks(solid, centre, Clearance))
                return false;
        }
        return true;
    }

    /// <summary>Of a cell already found free.</summary>
    bool IsNear(int cell) => cells![cell] == Cell.Near || IsHiddenByMoving(CentreOf(cell));

    /// <summary>
    /// How dear a step onto a free cell is to a roomy way: ground that a moving solid hides, as behind the rock, dearer than any, so
    /// that a guide goes round its near side, in sight, wherever the way round the far side is not much the shorter.
    /// </summary>
    float RoomyCost(int cell) => IsHiddenByMoving(CentreOf(cell)) ? HiddenCost
        : cells![cell] switch { Cell.Near => NearCost, Cell.Free when streets.Count > 0 => OffStreetCost, _ => 1 };

    /// <summary>Whether a point of the ground lies on a street.</summary>
    public bool IsOnAStreet(Vector2 point)
    {
        foreach (var (from, to, halfWidth) in streets)
        {
            if (Vector2.Distance(Geometry.NearestOnSegment(point, from, to), point) < halfWidth)
                return true;
        }
        return false;
    }

    /// <summary>
    /// How far either side of a moving solid's outline the ground beyond it is hidden: a ball hides ground further to its sides than
    /// its foot, and a mark there is half hidden.
    /// </summary>
    const float HiddenAside = 2 * CellSize;

    /// <summary>Whether a solid in the way that moves stands between the point and the camera, and hides it.</summary>
    bool IsHiddenByMoving(Vector2 point)
    {
        foreach (var solid in inTheWay)
        {
            if (Hides(solid, point))
                return true;
        }
        return false;
    }

    /// <summary>Whether a moving solid stands between the point and the camera, and is drawn over what stands there.</summary>
    static bool Hides(Solid solid, Vector2 point)
    {
        if (solid.HidesBeyond <= 0)
            return false;
        var (offset, reach) = (point - solid.Node.Position.XZ(), -solid.DistanceTo(solid.Node.Position.XZ()));
        return MathF.Abs(offset.X) < reach + HiddenAside && offset.Y > 0 && offset.Y < reach + solid.HidesBeyond + CellSize;
    }

    bool IsClear(Vector2 point, float clearance)
    {
        if (!ground.Contains(point))
            return false;

        foreach (var solid in solids)
        {
            if (!solid.Moves && Blocks(solid, point, clearance))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether one can stand at a point and be seen there: on the ground, this far from every solid that does not move, and out of
    /// the ground that something hides from the camera or keeps for itself.
    /// </summary>
    public bool IsOpen(Vector2 point, float clearance) => IsClear(point, clearance) && !IsShaded(point, forGuides: false);

    bool IsShaded(Vector2 point, bool forGuides)
    {
        foreach (var (from, to, radius, isOnlyForGuides) in shades)
        {
            if ((forGuides || !isOnlyForGuides) && Vector2.Distance(Geometry.NearestOnSegment(point, from, to), point) < radius)
                return true;
        }
        return false;
    }

    static bool Blocks(Solid solid, Vector2 point, float clearance) =>
        !solid.Shape.IsFarFrom(solid.Node, point, clearance) && solid.Shape.SpansHeights(solid.Node, 0, Walker.Height)
        && solid.Shape.Distance(solid.Node, point, out _) < clearance;

    static int IndexOf(Vector2 point) => Line(point.X) + Line(point.Y) * CellsPerSide;

    static int Line(float coordinate) => Math.Clamp((int)MathF.Round(coordinate / CellSize) + CellsPerSide / 2, 0, CellsPerSide - 1);

    static Vector2 CentreOf(int cell) =>
        new Vector2(cell % CellsPerSide - CellsPerSide / 2, cell / CellsPerSide - CellsPerSide / 2) * CellSize;
}
