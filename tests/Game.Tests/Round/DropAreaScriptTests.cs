/*
 * Checks that a drop area settles onto the ground some time after it is shown, and that its sign
 * appears while a ball put back after a penalty lies inside it. SlopedGround builds the tilted
 * ground, the area and the sign, and switches the area on last, so the wait begins there. The
 * tests then run game time and read the area's transform or the sign. The ground reaches only 5
 * from the origin, so an area at x = 40 has none beneath it.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Round;

public sealed class DropAreaScriptTests
{
    private const int GroundLayer = 8;

    // A drop area above ground that rises 10° towards +z, with its sign hidden.
    private static (HubScene Scene, DropAreaScript Area) SlopedGround(Vector3 areaAt)
    {
        var scene = new HubScene();
        float rise = MathF.Tan(10f * MathF.PI / 180f);
        Vector3 Corner(float x, float z) => new(x, z * rise, z);
        var ground = new GameObject(scene.Game, "Ground") { Layer = GroundLayer };
        // The corners are ordered so that both triangles face upwards.
        ground.Add(new MeshCollider()).SetTriangles([Corner(-5f, -5f), Corner(-5f, 5f), Corner(5f, 5f), Corner(5f, -5f)], [0, 1, 2, 0, 2, 3]);
        var area = new GameObject(scene.Game, "DropArea1");
        area.SwitchOff();
        area.Transform.Position = areaAt;
        area.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(1.5f, 0.02f, 1.5f)) });
        // The box reaches from the area's own height to 1 above it, and 0.75 to each side.
        area.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(1.5f, 1f, 1.5f) });
        var sign = new GameObject(scene.Game, "ZoneSprite", area.Transform);
        sign.SwitchOff();
        // The mask has only the bit of the ground's layer set, so the area can settle on nothing
        // else.
        var script = area.Add(new DropAreaScript { Mask = 1 << GroundLayer, ZoneSprite = sign });
        SceneWiring.Wire(script);
        area.SwitchOn();
        return (scene, script);
    }

    [Fact]
    public void An_area_settles_onto_the_ground_between_2_and_3_s_after_it_shows_lying_along_the_slope_with_its_marker_undrawn()
    {
        var (scene, area) = SlopedGround(new Vector3(1f, 0.8f, 2f));
        using HubScene _ = scene;
        Assert.False(area.GameObject.GetComponent<MeshRenderer>()!.Enabled);
        // The area may move from 2 s on, so 1.95 s is just too early. The further 1.1 s make 3.05
        // s, just past the latest moment.
        scene.RunSeconds(1.95f);
        Assert.Equal(new Vector3(1f, 0.8f, 2f), area.Transform.Position);

        scene.RunSeconds(1.1f);

        Vector3 at = area.Transform.Position;
        // At z = 2 the slope is 2 * tan 10°, about 0.353 high, so the area has come down from 0.8.
        Assert.Equal(2f * MathF.Tan(10f * MathF.PI / 180f), at.Y, 3);
        Assert.Equal((1f, 2f), (at.X, at.Z));
        // Rounding can push the dot product slightly over 1, for which Acos returns NaN, hence the
        // clamp.
        float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(area.Transform.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(10f, tilt, 1);
    }

    [Fact]
    public void An_area_with_no_ground_above_or_below_stays_where_it_was_placed()
    {
        var (scene, area) = SlopedGround(new Vector3(40f, 0.3f, 2f));
        using HubScene _ = scene;
        scene.RunSeconds(3.1f);
        Assert.Equal(new Vector3(40f, 0.3f, 2f), area.Transform.Position);
        Assert.True(Rotations.Angle(area.Transform.Rotation, Quaternion.Identity) < 0.01f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_sign_shows_while_a_ball_put_back_after_a_penalty_lies_in_the_area(int outOfBounds, bool shown)
    {
        var (scene, area) = SlopedGround(new Vector3(40f, 0.3f, 2f));
        using HubScene _ = scene;
        scene.Hub.OutOfBounds = outOfBounds;
        // The area stands at height 0.3, so its box spans 0.3 to 1.3 and holds the ball at 0.5.
        // Only OutOfBounds differs between the two cases.
        scene.Ball.Transform.Position = new Vector3(40f, 0.5f, 2f);
        scene.RunSeconds(0.1f);
        Assert.Equal(shown, area.ZoneSprite!.IsOn);

        // Moved 8 along z, far outside the box, so the sign must be off in both cases.
        scene.Ball.Transform.Position = new Vector3(40f, 0.5f, 10f);
        scene.RunSeconds(0.1f);
        Assert.False(area.ZoneSprite.IsOn);
    }
}
