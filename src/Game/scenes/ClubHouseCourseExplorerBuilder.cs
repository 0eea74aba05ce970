using System.Globalization;
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The model room's course explorer: the main course's eighteen holes as low-detail models worked out from its course
/// file (the ground's rise and fall and what covers it: rough, fairway, tees, green, sand and water, with the flag on the
/// middle pin), one at a time on the long table with a marker over its green, and before the table a low console with
/// the caption and a button per hole. Hole 1 shows when the room opens.
/// </summary>
internal static class ClubHouseCourseExplorerBuilder
{
    // The table top the models lie on (x across, z along the table), and how far the ground is padded around play.
    private static readonly Vector2 TableTop = new(2.7f, 8f);
    private const float Pad = 12f, Relief = 2f;
    private const int Cells = 64;

    private static readonly ButtonStyle HoleButtons = Looks.Menu with { LitLift = -0.003f };
    private static readonly PlateStyle Caption = Looks.Menu.Plain with { LineHeight = 0.06f }, Par = Looks.Menu.Plain with { LineHeight = 0.03f };
    private static readonly Colour Marker = Colour.FromBytes(250, 200, 40), Flag = Colour.FromBytes(220, 40, 40), Pin = Colour.FromBytes(240, 240, 240);

    /// <summary>Builds the hole models on table (its top at height top) and the console at consoleAt, turned by consoleTurn, under room.</summary>
    public static void Build(SceneKit kit, GameObject room, GameObject table, float top, Vector3 consoleAt, Quaternion consoleTurn)
    {
        CourseData course = CourseFile.LoadCourse(GameScenes.RidoRivad);
        var holes = new GameObject?[HoleTable.HoleCount + 1];
        var markers = new GameObject?[HoleTable.HoleCount + 1];
        foreach (HoleData hole in course.Holes)
            (holes[hole.Hole], markers[hole.Hole]) = HoleModel(kit, table, new HoleShape(hole, course.Seed), top);

        var console = kit.Add(room, "Explorer3DConsole", consoleAt, consoleTurn);
        SceneKit.Visual(kit.Add(console, "Explorer3DConsoleFace", new Vector3(0f, 0f, 0.02f)), Shapes.Box(new Vector3(1.7f, 0.5f, 0.02f)), Colour.FromBytes(28, 30, 36));
        GameObject caption = kit.Text(console, "HoleText", NEWCHMENU3DEXPButton.Caption(1), new Vector3(0f, 0.17f, 0f), new Vector2(1.6f, 0.09f), Caption);
        (GameObject highlight, GameObject select) = kit.MenuSounds(console, new GameSounds(), AudioSystem.Of(kit.Context).Effects);
        for (int n = 1; n <= HoleTable.HoleCount; n++)
        {
            string name = "Explorer3DHole" + n.ToString(CultureInfo.InvariantCulture);
            var at = new Vector3(-0.72f + (n - 1) % 9 * 0.18f, n <= 9 ? 0.04f : -0.12f, 0f);
            ButtonParts button = kit.Button(console, name, name + "ON", name + "OFF", n.ToString(CultureInfo.InvariantCulture), at, new Vector2(0.15f, 0.1f), HoleButtons);
            var explorer = button.Button.Add(new NEWCHMENU3DEXPButton
            {
                PlaySoundHighLight = highlight, PlaySoundSelect = select, HoleText = caption, ButtonON = button.Lit, Hole = holes, HoleIndicator = markers, thisbuttonhole = n,
            });
            SceneKit.Bind(button.Button, explorer.ButtonHighLight, explorer.ButtonHighLightOFF, explorer.ButtonPressed);
        }
        for (int n = 2; n <= HoleTable.HoleCount; n++) MenuButton.Hide(holes[n], markers[n]);
        Vicinity(kit, room, console, consoleAt);
    }

    // Standing at the console, each hole button gets its par under it and the console a line over it.
    private static void Vicinity(SceneKit kit, GameObject room, GameObject console, Vector3 consoleAt)
    {
        var labels = new VicinityScript1();
        for (int n = 1; n <= HoleTable.HoleCount; n++)
        {
            var at = new Vector3(-0.72f + (n - 1) % 9 * 0.18f, n <= 9 ? -0.035f : -0.195f, -0.002f);
            labels.Text[n] = kit.Text(console, $"Explorer3DPar{n}", FormattableString.Invariant($"Par {HoleTable.Par(n)}"), at, new Vector2(0.15f, 0.035f), Par);
        }
        labels.Text[VicinityScript1.Labels] = kit.Text(console, "Explorer3DHelp", "Choose a hole: its model lies on the table", new Vector3(0f, 0.31f, 0f), new Vector2(1.4f, 0.08f), Caption);
        // The volume takes in the console and the room's door, where the tablet brings one in.
        var volume = kit.Add(room, "Explorer3DVicinity", consoleAt + new Vector3(1f, 0.1f, 0f));
        volume.Layer = Pointer.IgnorePointerLayer;
        volume.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2.6f, 2f, 2.6f) });
        volume.Add(labels);
    }

    // One hole, Hole<n>, fitted to the table top along its length, tee to green, with its flag; and its marker, Hole<n>Indicator.
    private static (GameObject Model, GameObject Marker) HoleModel(SceneKit kit, GameObject table, HoleShape shape, float top)
    {
        HoleData hole = shape.Hole;
        (Vector2 min, Vector2 max) = PlayArea(shape);
        Vector2 size = max - min;
        float scale = MathF.Min(TableTop.X / size.X, TableTop.Y / size.Y), cell = MathF.Max(size.X, size.Y) / Cells;
        int columns = (int)MathF.Ceiling(size.X / cell) + 1, rows = (int)MathF.Ceiling(size.Y / cell) + 1;
        var heights = new float[columns, rows];
        var colours = new Colour[columns, rows];
        float lowest = float.MaxValue;
        for (int x = 0; x < columns; x++)
        {
            for (int z = 0; z < rows; z++)
            {
                var spot = new Vector2(min.X + x * cell, min.Y + z * cell);
                heights[x, z] = shape.Height(spot) * scale * Relief;
                lowest = MathF.Min(lowest, heights[x, z]);
                colours[x, z] = shape.SurfaceAt(spot) switch
                {
                    Surface.Water => CoursePalette.Water,
                    Surface.Sand => CoursePalette.Sand,
                    Surface.Green => CoursePalette.Green,
                    Surface.Fringe => CoursePalette.Fringe,
                    Surface.Tee => CoursePalette.Tee,
                    Surface.Fairway => CoursePalette.Fairway,
                    _ => CoursePalette.Rough,
                };
            }
        }
        for (int x = 0; x < columns; x++)
            for (int z = 0; z < rows; z++) heights[x, z] -= lowest;

        string number = hole.Hole.ToString(CultureInfo.InvariantCulture);
        var model = kit.Add(table, "Hole" + number, new Vector3(0f, top, 0f));
        var ground = kit.Add(model, "Hole" + number + "Ground", new Vector3(-size.X / 2f * scale, 0.005f, -size.Y / 2f * scale));
        SceneKit.Visual(ground, Shapes.Heightfield(heights, cell * scale, colours), Colour.White);
        // The middle pin's flag, and the marker hanging over it.
        Vector2 pin = hole.Green.Middle;
        var pinAt = new Vector3((pin.X - min.X - size.X / 2f) * scale, (shape.Height(pin) * Relief) * scale - lowest + 0.005f, (pin.Y - min.Y - size.Y / 2f) * scale);
        SceneKit.Visual(kit.Add(model, "Hole" + number + "Pin", pinAt + new Vector3(0f, 0.08f, 0f)), Shapes.Cylinder(0.004f, 0.16f, 6), Pin);
        SceneKit.Visual(kit.Add(model, "Hole" + number + "Flag", pinAt + new Vector3(0f, 0.14f, 0.025f)), Shapes.Box(new Vector3(0.005f, 0.04f, 0.05f)), Flag);
        var marker = kit.Add(table, "Hole" + number + "Indicator", new Vector3(0f, top, 0f) + pinAt + new Vector3(0f, 0.36f, 0f), Rotations.Euler(180f, 0f, 0f));
        SceneKit.Visual(marker, Shapes.Cone(0.06f, 0.14f, 12, Marker), Marker);
        return (model, marker);
    }

    // The part of a hole's ground in play: its centre line, green, bunkers and ponds, padded.
    private static (Vector2 Min, Vector2 Max) PlayArea(HoleShape shape)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Take(Vector2 at, float reach)
        {
            min = Vector2.Min(min, at - new Vector2(reach));
            max = Vector2.Max(max, at + new Vector2(reach));
        }
        foreach (Vector2 at in shape.Line) Take(at, Pad);
        Ellipse green = shape.Hole.Green.Shape;
        Take(new Vector2(green.X, green.Z), MathF.Max(green.RadiusX, green.RadiusZ) + Pad);
        foreach (Ellipse area in shape.Hole.Bunkers.Concat(shape.Hole.Water)) Take(new Vector2(area.X, area.Z), MathF.Max(area.RadiusX, area.RadiusZ) + Pad);
        return (min, max);
    }
}
