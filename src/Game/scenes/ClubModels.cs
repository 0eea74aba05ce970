using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The club models, built from generated shapes in the club frame (up the shaft +y, the face looking
/// along +z, the toe towards +x for a right-handed stance, mirrored for a left-handed one): round wood
/// heads that shrink from the driver to the 5-wood, chrome blades for the irons, taller copper blades with
/// a wide sole for the wedges, and a flat dark putter with a sight line. The loft shows on every face and
/// each head sits level on the ground when the shaft leans at its address lie. The wood crowns are
/// white so a skin material tints them; everything else keeps its own colour under a white material.
/// </summary>
public static class ClubModels
{
    // How far the shaft leans from the vertical at address, in degrees: full swings and putts.
    private const float FullSwingLean = 30f, PuttLean = 18f;

    // The hosel's top in the head's own frame (before the lie tilt), where the shaft comes in.
    private static readonly Vector3 Hosel = new(-0.042f, 0.02f, 0f);

    private static readonly Colour Crown = Colour.White;
    private static readonly Colour WoodFace = Colour.FromBytes(70, 72, 80);
    private static readonly Colour Chrome = Colour.FromBytes(206, 209, 216);
    private static readonly Colour ChromeBack = Colour.FromBytes(150, 155, 166);
    private static readonly Colour IronBadge = Colour.FromBytes(40, 90, 200);
    private static readonly Colour Copper = Colour.FromBytes(198, 150, 108);
    private static readonly Colour CopperSole = Colour.FromBytes(148, 108, 78);
    private static readonly Colour WedgeBadge = Colour.FromBytes(190, 40, 40);
    private static readonly Colour Graphite = Colour.FromBytes(62, 64, 72);
    private static readonly Colour SightLine = Colour.FromBytes(245, 245, 245);
    private static readonly Colour Steel = Colour.FromBytes(196, 198, 204);
    private static readonly Colour Rubber = Colour.FromBytes(28, 28, 32);

    /// <summary>The head of a club, centred on the head's object (the point that meets the ball), in metres.</summary>
    public static Mesh Head(Club club, bool leftHanded)
    {
        var builder = new MeshBuilder();
        Matrix4x4 place = Placement(club, leftHanded);
        switch (club.CurrentClub)
        {
            case 0:
                Putter(builder, place);
                break;
            case 1:
                Wood(builder, place, 1f, 10f);
                break;
            case 2:
                Wood(builder, place, 0.84f, 15f);
                break;
            case 3:
                Wood(builder, place, 0.74f, 18f);
                break;
            case <= 10:
                // 3-iron to 9-iron: a little taller and 3.5° more loft per number.
                int number = club.CurrentClub - 4;
                Iron(builder, place, 0.042f + number * 0.0013f, 21f + number * 3.5f);
                break;
            default:
                // Pitching, sand and lob wedge: the sand wedge has the widest sole.
                (float loft, float sole) = club.CurrentClub switch { 11 => (46f, 0.02f), 12 => (56f, 0.032f), _ => (60f, 0.024f) };
                Wedge(builder, place, loft, sole);
                break;
        }
        Cylinder(builder, place, Hosel + new Vector3(0f, -0.012f, 0f), 0.0065f, 0.026f, club.CurrentClub switch
        {
            0 => Graphite,
            <= 3 => WoodFace,
            <= 10 => Chrome,
            _ => Copper,
        });
        return builder.Build();
    }

    /// <summary>The shaft and grip of a club whose head centre hangs clubLength metres below the grip end, meeting a full-swing head's hosel.</summary>
    public static Mesh Shaft(float clubLength, bool leftHanded)
    {
        Vector3 hosel = Vector3.Transform(Hosel, Placement(FullSwingLean, leftHanded)) - new Vector3(0f, clubLength, 0f);
        var builder = new MeshBuilder();
        Vector3 down = Vector3.Normalize(hosel);
        Rod(builder, Vector3.Zero, hosel, 0.0055f, Steel);
        Rod(builder, new Vector3(0f, 0.02f, 0f), down * 0.27f, 0.0115f, Rubber);
        return builder.Build();
    }

    /// <summary>The size of a head's hitting box, in metres (toe to heel, sole to top, back to face).</summary>
    public static Vector3 HitBox(Club club) => club.CurrentClub == 0 ? new Vector3(0.1f, 0.03f, 0.03f) : new Vector3(0.06f, 0.05f, 0.1f);

    private static Matrix4x4 Placement(Club club, bool leftHanded) => Placement(club.CurrentClub == 0 ? PuttLean : FullSwingLean, leftHanded);

    // Tilts the head so that its sole lies level when the shaft leans by leanDegrees, then mirrors it for a left-handed stance.
    private static Matrix4x4 Placement(float leanDegrees, bool leftHanded) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -leanDegrees * Scalar.Deg2Rad))
        * Matrix4x4.CreateScale(leftHanded ? -1f : 1f, 1f, 1f);

    private static void Wood(MeshBuilder builder, Matrix4x4 place, float size, float loft)
    {
        Part(builder, place, Shapes.Sphere(0.5f, 14, 8), new Vector3(0.008f, 0f, -0.028f) * size, Quaternion.Identity, new Vector3(0.118f, 0.052f, 0.1f) * size, Crown);
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.008f, -0.001f, 0.02f) * size, Lofted(loft), new Vector3(0.1f * size, 0.04f * size, 0.005f), WoodFace);
    }

    private static void Iron(MeshBuilder builder, Matrix4x4 place, float height, float loft)
    {
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.006f, 0f, 0.006f), Lofted(loft), new Vector3(0.074f, height, 0.008f), Chrome);
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.006f, -0.015f, -0.002f), Quaternion.Identity, new Vector3(0.07f, 0.014f, 0.016f), ChromeBack);
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.012f, -0.003f, -0.01f), Quaternion.Identity, new Vector3(0.02f, 0.009f, 0.004f), IronBadge);
    }

    private static void Wedge(MeshBuilder builder, Matrix4x4 place, float loft, float sole)
    {
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.006f, 0.004f, 0.006f), Lofted(loft), new Vector3(0.078f, 0.058f, 0.008f), Copper);
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.006f, -0.022f, -0.002f), Quaternion.Identity, new Vector3(0.074f, 0.008f, sole), CopperSole);
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.014f, -0.004f, -0.01f), Quaternion.Identity, new Vector3(0.02f, 0.009f, 0.004f), WedgeBadge);
    }

    private static void Putter(MeshBuilder builder, Matrix4x4 place)
    {
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.006f, 0f, 0.004f), Lofted(3f), new Vector3(0.1f, 0.024f, 0.02f), Graphite);
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.006f, -0.008f, -0.014f), Quaternion.Identity, new Vector3(0.094f, 0.008f, 0.03f), Graphite);
        Part(builder, place, Shapes.Box(Vector3.One), new Vector3(0.006f, 0.0125f, -0.002f), Quaternion.Identity, new Vector3(0.003f, 0.001f, 0.03f), SightLine);
    }

    // The face leans back by the loft: its normal turns from +z up towards +y.
    private static Quaternion Lofted(float loftDegrees) => Rotations.Euler(-loftDegrees, 0f, 0f);

    private static void Cylinder(MeshBuilder builder, Matrix4x4 place, Vector3 at, float radius, float height, Colour colour) =>
        Part(builder, place, Shapes.Cylinder(radius, height, 10), at, Quaternion.Identity, Vector3.One, colour);

    // A round rod from one point to another, for the shaft and the grip.
    private static void Rod(MeshBuilder builder, Vector3 from, Vector3 to, float radius, Colour colour)
    {
        Vector3 along = to - from;
        Quaternion turn = Rotations.FromToRotation(Vector3.UnitY, along);
        Part(builder, Matrix4x4.Identity, Shapes.Cylinder(radius, 1f, 10), (from + to) / 2f, turn, new Vector3(1f, along.Length(), 1f), colour);
    }

    private static void Part(MeshBuilder builder, Matrix4x4 place, Mesh shape, Vector3 at, Quaternion turn, Vector3 scale, Colour colour) =>
        builder.Append(shape, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at) * place, colour);
}
