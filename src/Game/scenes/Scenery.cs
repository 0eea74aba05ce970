using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// Scenery that never moves, laid out from simple shapes in an owner's frame and drawn as one mesh from a child of
/// the owner: one draw call for a whole surroundings. Nothing of it collides.
/// </summary>
internal sealed class Scenery
{
    private readonly GameObject _owner;
    private readonly SceneryBatch _batch;

    /// <summary>Scenery drawn from owner.</summary>
    public Scenery(GameObject owner)
    {
        _owner = owner;
        _batch = new SceneryBatch(owner);
    }

    /// <summary>A box of size metres centred at a point of the owner's frame.</summary>
    public void Box(Vector3 at, Vector3 size, Colour colour) => Place(Shapes.Box(size), at, colour);

    /// <summary>A sphere centred at a point.</summary>
    public void Sphere(Vector3 at, float radius, Colour colour) => Place(Shapes.Sphere(radius), at, colour);

    /// <summary>An upright cylinder centred at a point.</summary>
    public void Cylinder(Vector3 at, float radius, float height, Colour colour) => Place(Shapes.Cylinder(radius, height), at, colour);

    /// <summary>An upright cone centred at a point (its base height/2 below).</summary>
    public void Cone(Vector3 at, float radius, float height, Colour colour) => Place(Shapes.Cone(radius, height), at, colour);

    /// <summary>A flat disc centred at a point, level unless turned.</summary>
    public void Disc(Vector3 at, float radius, float thickness, Colour colour, Quaternion? turn = null) =>
        Place(Shapes.Cylinder(radius, thickness, 32), at, colour, turn);

    /// <summary>Draws the gathered scenery from a new child of the owner named name.</summary>
    public void Finish(SceneKit kit, string name) => _batch.Finish(kit, _owner, name, new Material(Colour.White));

    private void Place(Mesh mesh, Vector3 at, Colour colour, Quaternion? turn = null) =>
        _batch.Gather(Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at) * _owner.Transform.LocalToWorld, mesh, colour);
}
