using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// Blends its own mesh towards the target object's mesh by <see cref="Weight"/> (0 its own shape, 1 the target's):
/// vertices and normals, once when it starts if <see cref="isStatic"/>, otherwise every frame. The two meshes must
/// have the same vertices in the same order; a pair of unequal vertex counts is left alone, with a log line.
/// </summary>
public sealed class SimpleBlendShape : Behaviour
{
    /// <summary>True blends once, when it starts.</summary>
    public bool isStatic;

    /// <summary>The object whose mesh is the blend's target shape.</summary>
    public GameObject? targetMeshObject;

    /// <summary>How far towards the target, 0 to 1.</summary>
    public float Weight;

    private Mesh? _deformingMesh;
    private Vector3[] _originalVertices = Array.Empty<Vector3>(), _originalNormals = Array.Empty<Vector3>();
    private Vector3[] _targetVertices = Array.Empty<Vector3>(), _targetNormals = Array.Empty<Vector3>();
    private float _appliedWeight = float.NaN;

    protected override void OnStarted()
    {
        Mesh? own = GameObject.GetComponent<MeshRenderer>()?.Mesh;
        Mesh? target = targetMeshObject?.GetComponent<MeshRenderer>()?.Mesh;
        if (own is null || target is null) return;
        if (own.Positions.Length != target.Positions.Length)
        {
            Context.Log.Warning($"Blend shape '{GameObject.Name}' skipped: its mesh has {own.Positions.Length} vertices, its target '{targetMeshObject!.Name}' {target.Positions.Length}.");
            return;
        }
        _deformingMesh = own;
        _originalVertices = (Vector3[])own.Positions.Clone();
        _originalNormals = (Vector3[])own.Normals.Clone();
        _targetVertices = (Vector3[])target.Positions.Clone();
        _targetNormals = (Vector3[])target.Normals.Clone();
        Blend();
    }

    protected override void OnFrame()
    {
        if (!isStatic) Blend();
    }

    private void Blend()
    {
        // The same weight gives the same shape: the mesh is written, and drawn anew, only when the weight moves.
        if (_deformingMesh is null || Weight == _appliedWeight) return;
        Vector3[] vertices = _deformingMesh.Positions, normals = _deformingMesh.Normals;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = _originalVertices[i] + Weight * (_targetVertices[i] - _originalVertices[i]);
            normals[i] = Weight * _targetNormals[i] + (1f - Weight) * _originalNormals[i];
        }
        _deformingMesh.MarkChanged();
        _appliedWeight = Weight;
    }
}
