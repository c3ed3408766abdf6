using System.Runtime.CompilerServices;

namespace Quorvane.Platform.Physics;

/// <summary>
/// Finds touching spheres. Small ones are sorted into the cells of a ground-plane grid that wraps around, so it covers
/// endless space; the few large ones are tested against everything.
/// </summary>
internal sealed class SphereGrid
{
    /// <summary>
    /// Cells are one unit wide, so a sphere up to this radius can touch only the cells next to its own.
    /// </summary>
    private const float SmallRadius = 0.5f;

    private const int CellsPerSphere = 2;

    private readonly List<int> partners = [];

    // The small spheres in cell order, then the large ones.
    private SphereColumns sorted = new(0);
    private int count;
    private int smallCount;

    private int[] cellOf = [];
    private int[] cellStarts = [];
    private int side;
    private int cellCount;

    /// <summary>Takes the spheres in. From here on each is known by its index in <paramref name="spheres"/>.</summary>
    public void Build(ReadOnlySpan<Sphere> spheres)
    {
        Reserve(spheres.Length);
        var starts = cellStarts.AsSpan(0, cellCount + 2);
        starts.Clear();

        // A counting sort, in which the large spheres make one more cell at the end.
        for (var id = 0; id < spheres.Length; id++)
        {
            var (center, radius) = spheres[id];
            cellOf[id] = radius <= SmallRadius ? CellAt(Floor(center.X), Floor(center.Z)) : cellCount;
            starts[cellOf[id]]++;
        }

        var total = 0;
        foreach (ref var start in starts)
        {
            total += start;
            start = total;
        }

        for (var id = spheres.Length - 1; id >= 0; id--)
        {
            ref var start = ref starts[cellOf[id]];
            start--;
            sorted.Put(start, id, spheres[id]);
        }

        smallCount = starts[cellCount];
    }

    /// <summary>Appends every touching pair once.</summary>
    public void FindPairs(List<(int A, int B)> pairs)
    {
        // In the order of the columns, which are read straight through instead of being looked up all over the table.
        for (var place = 0; place < count; place++)
        {
            var sphere = sorted.At(place);
            partners.Clear();
            if (place < smallCount)
                FindAhead(sphere, place, CellAt(Floor(sphere.Center.X), Floor(sphere.Center.Z)));
            else
                sorted.FindTouching(sphere, 0, place, partners);
            var id = sorted.IdAt(place);
            foreach (var partner in partners)
                pairs.Add((id, partner));
        }
    }

    /// <summary>Appends every sphere that touches the probe.</summary>
    public void FindTouching(in Sphere probe, List<int> ids)
    {
        var reach = probe.Radius + SmallRadius;
        if (!(2 * reach + 2 < side))
        {
            sorted.FindTouching(probe, 0, count, ids);
            return;
        }

        var (left, near) = (Floor(probe.Center.X - reach), Floor(probe.Center.Z - reach));
        var columns = Math.Clamp(Floor(probe.Center.X + reach) - left + 1, 1, side);
        var rows = Math.Clamp(Floor(probe.Center.Z + reach) - near + 1, 1, side);
        for (var row = 0; row < rows; row++)
        {
            var (start, end, wrapped) = Run(CellAt(left, near + row), columns);
            sorted.FindTouching(probe, start, end, ids);
            if (wrapped > 0)
                sorted.FindTouching(probe, 0, wrapped, ids);
        }

        sorted.FindTouching(probe, smallCount, count, ids);
    }

    private static int Floor(float value) => float.ConvertToIntegerNative<int>(MathF.Floor(value));

    private int CellAt(int x, int z) => (x + z * side) & (cellCount - 1);

    /// <summary>
    /// The spheres of consecutive cells: from start to end, and from 0 to wrapped if they pass the last cell.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int Start, int End, int Wrapped) Run(int firstCell, int cells)
    {
        var first = firstCell & (cellCount - 1);
        return first + cells <= cellCount
            ? (cellStarts[first], cellStarts[first + cells], 0)
            : (cellStarts[first], smallCount, cellStarts[first + cells - cellCount]);
    }

    /// <summary>
    /// Searches the rest of the cell, the next cell and the row beyond. The other cells search this one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void FindAhead(in Sphere sphere, int place, int cell)
    {
        var (_, rowEnd, rowWrapped) = Run(cell, 2);
        var (start, end, wrapped) = Run(cell + side - 1, 3);
        sorted.FindTouching(sphere, place + 1, rowEnd, partners);
        sorted.FindTouching(sphere, start, end, partners);
        if (rowWrapped + wrapped > 0)
            sorted.FindTouching(sphere, 0, rowWrapped + wrapped, partners);
    }

    private void Reserve(int sphereCount)
    {
        count = sphereCount;
        if (sorted.Capacity < count)
            (sorted, cellOf) = (new SphereColumns(count * 2), new int[count * 2]);

        side = 16;
        while (side * side < count * CellsPerSphere)
            side *= 2;
        cellCount = side * side;
        if (cellStarts.Length < cellCount + 2)
            cellStarts = new int[cellCount + 2];
    }
}
