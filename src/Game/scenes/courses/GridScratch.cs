using System.Buffers;
using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The arrays a course's ground grids (see <see cref="TerrainGrid"/>) borrow while their drawn pieces are cut: a
/// round prepares a hole while another is played, and each grid's surfaces, normals and colours are megabytes. A
/// grid gives them back when its pieces are cut, and two of each size are kept for the next holes, no more.
/// </summary>
internal sealed class GridScratch
{
    // A little more than the largest grid's triangles; a larger request is simply made and left to the collector.
    private const int Longest = 1 << 18;
    private const int Kept = 2;

    /// <summary>Room for a grid's triangle surfaces.</summary>
    public ArrayPool<Surface> Surfaces { get; } = ArrayPool<Surface>.Create(Longest, Kept);

    /// <summary>Room for a grid's vertex normals.</summary>
    public ArrayPool<Vector3> Normals { get; } = ArrayPool<Vector3>.Create(Longest, Kept);

    /// <summary>Room for a grid's vertex colours.</summary>
    public ArrayPool<Colour> Colours { get; } = ArrayPool<Colour>.Create(Longest, Kept);
}
