using System.Numerics;
using System.Runtime.CompilerServices;

namespace Golf.Platform.Rendering;

/// <summary>
/// The shown static mesh renderers (<see cref="MeshRenderer.Static"/>) merged into one world-space mesh per patch of
/// ground and look (colour, emission, shading, see-through), so that a hole's hundreds of trees, shadows and stakes
/// are a few dozen draws. Each frame the members of every merge are gathered again; a merge whose members, their
/// places or their meshes changed (a tree shown or hidden, a shadow switched off) is made again before it is drawn.
/// </summary>
internal sealed class StaticBatches
{
    /// <summary>The side of the square patches of ground that are merged apart, so that each can be culled, metres.</summary>
    public const float Patch = 80f;

    private readonly Dictionary<Key, Batch> _batches = new();
    private readonly List<Key> _unused = new();

    /// <summary>The merges drawn this frame.</summary>
    public IEnumerable<Batch> Batches => _batches.Values;

    /// <summary>Gathers this frame's static renderers from the drawn visuals and remakes the merges that changed.</summary>
    public void Gather(List<Visual> drawn)
    {
        foreach (Batch batch in _batches.Values) batch.Begin();
        foreach (Visual visual in drawn)
        {
            if (!Merges(visual)) continue;
            var renderer = (MeshRenderer)visual;
            Vector3 at = renderer.Transform.Position;
            Material material = renderer.Material;
            var key = new Key((int)MathF.Floor(at.X / Patch), (int)MathF.Floor(at.Z / Patch), renderer.FinalColour, renderer.FinalEmission,
                material.Unlit ? LitShader.Mode.Unlit : material.Faceted ? LitShader.Mode.Faceted : LitShader.Mode.Smooth, material.Transparent);
            if (!_batches.TryGetValue(key, out Batch? batch))
            {
                batch = new Batch(key);
                batch.Begin();
                _batches[key] = batch;
            }
            batch.Take(renderer);
        }
        _unused.Clear();
        foreach ((Key key, Batch batch) in _batches)
        {
            if (batch.Empty) _unused.Add(key);
            else batch.Finish();
        }
        foreach (Key key in _unused) _batches.Remove(key);
    }

    /// <summary>True for a visual drawn in a merge rather than alone: a static mesh renderer without a texture.</summary>
    public static bool Merges(Visual visual) => visual is MeshRenderer { Static: true, Mesh: not null, Material.Texture: null };

    /// <summary>What the members of a merge share: their patch of ground and their look.</summary>
    internal readonly record struct Key(int PatchX, int PatchZ, Colour Colour, Colour Emission, LitShader.Mode Mode, bool Transparent);

    /// <summary>One merge: its members this frame, and the mesh made of them.</summary>
    internal sealed class Batch(Key key)
    {
        private readonly List<MeshRenderer> _members = new();
        private HashCode _signature;
        private int _builtSignature;
        private int _builtCount = -1;

        public Key Key { get; } = key;

        /// <summary>The members' triangles in world space, or null before the first frame with members.</summary>
        public Mesh? Mesh { get; private set; }

        /// <summary>The box around the merged triangles, world space.</summary>
        public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

        public bool Empty => _members.Count == 0;

        public void Begin()
        {
            _members.Clear();
            _signature = new HashCode();
        }

        public void Take(MeshRenderer renderer)
        {
            _members.Add(renderer);
            _signature.Add(RuntimeHelpers.GetHashCode(renderer));
            _signature.Add(renderer.Transform.Version);
            _signature.Add(RuntimeHelpers.GetHashCode(renderer.Mesh));
            _signature.Add(renderer.Mesh!.Version);
        }

        public void Finish()
        {
            int signature = _signature.ToHashCode();
            if (Mesh is not null && signature == _builtSignature && _members.Count == _builtCount) return;
            _builtSignature = signature;
            _builtCount = _members.Count;
            Mesh = Merge(_members);
            Bounds = Mesh.LocalBounds;
        }

        private static Mesh Merge(List<MeshRenderer> members)
        {
            int vertices = 0, indices = 0;
            foreach (MeshRenderer member in members)
            {
                vertices += member.Mesh!.Positions.Length;
                indices += member.Mesh.Indices.Length;
            }
            var positions = new Vector3[vertices];
            var normals = new Vector3[vertices];
            var colours = new Colour[vertices];
            var triangles = new int[indices];
            int v = 0, t = 0;
            foreach (MeshRenderer member in members)
            {
                Mesh mesh = member.Mesh!;
                Matrix4x4 place = member.Transform.LocalToWorld;
                Matrix4x4.Invert(place, out Matrix4x4 inverse);
                Matrix4x4 normalPlace = Matrix4x4.Transpose(inverse);
                for (int i = 0; i < mesh.Positions.Length; i++)
                {
                    positions[v + i] = Vector3.Transform(mesh.Positions[i], place);
                    Vector3 normal = Vector3.TransformNormal(mesh.Normals[i], normalPlace);
                    normals[v + i] = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : normal;
                    colours[v + i] = mesh.Colours[i];
                }
                // A mirrored member's triangles are turned round, as the drawing of a mirrored object turns them.
                bool mirrored = place.GetDeterminant() < 0f;
                for (int i = 0; i < mesh.Indices.Length; i += 3)
                {
                    triangles[t + i] = v + mesh.Indices[i];
                    triangles[t + i + 1] = v + mesh.Indices[mirrored ? i + 2 : i + 1];
                    triangles[t + i + 2] = v + mesh.Indices[mirrored ? i + 1 : i + 2];
                }
                v += mesh.Positions.Length;
                t += mesh.Indices.Length;
            }
            return new Mesh(positions, normals, colours, triangles);
        }
    }
}
