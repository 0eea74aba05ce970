/*
 * Guards the use of the scene kit in two ways: by reflection over the game's assembly, and by
 * searching its source text with regular expressions. Reflection finds the builder methods and the
 * button classes; SourceOf then leads from a class to its file, and Lines turns files into
 * numbered lines without the comment lines. Each check gathers every match before it asserts, so
 * one failure lists all the places to change. Two theories try the face and sound patterns on
 * sample lines, so a change to either pattern should come with a sample.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Scenes;

/// <summary>
/// Scene builders make their objects from the scene kit, and pointer buttons take their looks, sounds
/// and press latch from the kit's button helper, rather than each carrying a copy of its own.
/// </summary>
public sealed partial class SceneKitUseTests
{
    private static readonly Assembly Game = typeof(GameScenes).Assembly;

    // The kit's own helpers: a builder outside the kit that declares one of these has copied it.
    private static readonly HashSet<string> KitHelpers = new(StringComparer.Ordinal) { "Add", "Bind", "Button", "Face", "Text", "Visual", "Clickable", "Sounds" };

    [Fact]
    public void No_scene_builder_outside_the_kit_declares_its_own_object_or_button_helper()
    {
        var copies = new List<string>();
        // Local functions compile to methods too, some of them on nested closure types, which
        // GetTypes also returns. DeclaredOnly keeps an inherited helper from being reported again
        // on each subclass.
        foreach (Type type in Game.GetTypes().Where(InScenesOutsideKit))
            foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (KitHelpers.Contains(HelperName(method.Name))) copies.Add($"{type.FullName}.{method.Name}");
        Assert.True(copies.Count == 0, "Builders declaring their own kit helpers:\n" + string.Join("\n", copies));
    }

    [Fact]
    public void Only_the_kit_makes_the_objects_of_a_scene()
    {
        string scenes = Path.Combine(SourceRoot(), "scenes");
        // The closing separator makes the prefix match the kit folder alone, not a sibling whose
        // name merely starts with "kit".
        string kit = Path.Combine(scenes, "kit") + Path.DirectorySeparatorChar;
        var makers = Lines(Directory.EnumerateFiles(scenes, "*.cs", SearchOption.AllDirectories).Where(file => !file.StartsWith(kit, StringComparison.Ordinal)))
            .Where(line => NewObject().IsMatch(line.Text))
            .Select(line => line.ToString())
            .ToList();
        Assert.True(makers.Count == 0, "Scene files making objects without the kit:\n" + string.Join("\n", makers));
    }

    [Fact]
    public void No_button_class_swaps_its_own_faces_guards_its_own_sound_or_latches_its_own_press()
    {
        List<Type> buttons = Game.GetTypes().Where(IsButtonClass).ToList();
        // The finder itself must see the buttons of the hand menu, the round's pages and the choosers.
        Assert.Contains(buttons, type => type.Name == "GolfButtonWind");
        Assert.Contains(buttons, type => type.Name == "RoundMenuButton");
        Assert.Contains(buttons, type => type.Name == "HandChooserButtons");
        Assert.Contains(buttons, type => type.Name == "DwellButton");
        Assert.Contains(buttons, type => type.Name == "GolfButtonYesSkip");

        // Searching by class reads only the file named after each button, so a helper written in
        // another file is not seen here.
        var faults = Lines(buttons.Select(SourceOf))
            .Where(line => OwnLook().IsMatch(line.Text) || OwnSound().IsMatch(line.Text) || OwnLatch().IsMatch(line.Text) || OwnFaceHelper().IsMatch(line.Text))
            .Select(line => line.ToString())
            .ToList();
        Assert.True(faults.Count == 0, $"Button classes doing by hand what {nameof(MenuButton)} does:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The third sample is caught through the optional closing bracket in the pattern. The last one
    /// passes because an index bracket stands between the name and the call.
    /// </summary>
    [Theory]
    [InlineData("        ButtonON?.SwitchOn();", true)]
    [InlineData("        MenuWindONON.Switch(false);", true)]
    [InlineData("        (slice ? MenuHookONON : MenuSliceONON)?.SwitchOff();", true)]
    [InlineData("        on?.SwitchOn();", true)]
    [InlineData("        Opener.Lit?.SwitchOff();", true)]
    [InlineData("        MenuButton.Light(ButtonON, ButtonOFF);", false)]
    [InlineData("        PopUpText?.SwitchOn();", false)]
    [InlineData("        HoleMap[n]?.Switch(n == hole);", false)]
    public void The_face_rule_tells_a_face_switched_by_hand_from_the_kit_and_other_objects(string line, bool flagged) =>
        Assert.Equal(flagged, OwnLook().IsMatch(line));

    /// <summary>
    /// The video sample passes only through the pattern's lookbehind, which exempts Play() called
    /// straight on a fetched VideoPlayer.
    /// </summary>
    [Theory]
    [InlineData("        if (PlaySoundHighLight?.GetComponent<AudioSource>() is { IsPlaying: false } sound) sound.Play();", true)]
    [InlineData("        if (MenuSound.IsPlaying(PlaySoundSelect)) return;", true)]
    [InlineData("        sound?.Play();", true)]
    [InlineData("        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);", false)]
    [InlineData("        VideoManager?.GetComponent<VideoPlayer>()?.Play();", false)]
    [InlineData("        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;", false)]
    public void The_sound_rule_tells_a_sound_guarded_by_hand_from_the_kit(string line, bool flagged) =>
        Assert.Equal(flagged, OwnSound().IsMatch(line));

    // A button class is a behaviour with a pointer hover handler, its own or inherited.
    private static bool IsButtonClass(Type type) =>
        typeof(Behaviour).IsAssignableFrom(type) && type.Assembly == Game &&
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Any(method => method.ReturnType == typeof(void) && method.GetParameters().Length == 0 &&
                           (method.Name.Contains("HighLight", StringComparison.Ordinal) || method.Name.Contains("Highlight", StringComparison.Ordinal) || method.Name == "PointerEnter"));

    /// <summary>
    /// Types without a namespace fail the first pattern and are left out; nested types report the
    /// namespace of the type around them.
    /// </summary>
    private static bool InScenesOutsideKit(Type type) =>
        type.Namespace is { } space && space.StartsWith("Golf.Game.Scenes", StringComparison.Ordinal) && !space.StartsWith("Golf.Game.Scenes.Kit", StringComparison.Ordinal);

    // A local function compiles to "<Outer>g__Name|n_m"; a method keeps its own name.
    private static string HelperName(string compiled) => LocalFunction().Match(compiled) is { Success: true } local ? local.Groups[1].Value : compiled;

    /// <summary>
    /// Fails the test when no file or several files carry the class's name, so a renamed or
    /// duplicated file cannot quietly drop a button from the search.
    /// </summary>
    private static string SourceOf(Type type)
    {
        string[] found = Directory.GetFiles(SourceRoot(), type.Name + ".cs", SearchOption.AllDirectories);
        Assert.True(found.Length == 1, $"{type.Name} should live in one file named after it; found {found.Length}.");
        return found[0];
    }

    /// <summary>
    /// Numbers are taken before comment lines are filtered out, so they still match the file. A
    /// comment that follows code on its line is searched along with it.
    /// </summary>
    private static IEnumerable<SourceLine> Lines(IEnumerable<string> files) =>
        files.SelectMany(file => File.ReadAllLines(file).Select((text, index) => new SourceLine(Path.GetFileName(file), index + 1, text)))
            .Where(line => !line.Text.TrimStart().StartsWith("//", StringComparison.Ordinal));

    /// <summary>
    /// The compiler fills in this file's own path when the argument is left out, so call it with
    /// none. Three steps up from tests/Game.Tests/Scenes is the repository root; moving this file
    /// to another depth breaks the path, and the sources must still lie where they were compiled.
    /// </summary>
    private static string SourceRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "src", "Game"));

    private readonly record struct SourceLine(string File, int Number, string Text)
    {
        public override string ToString() => $"{File}:{Number}: {Text.Trim()}";
    }

    /// <summary>
    /// Captures the name between "g__" and the bar: "&lt;Build&gt;g__Face|3_0" gives "Face".
    /// </summary>
    [GeneratedRegex(@"^<[^>]+>g__([A-Za-z]+)\|")]
    private static partial Regex LocalFunction();

    /// <summary>
    /// The second half catches the target-typed form, such as new(context, "Flag"), which does not
    /// name the type; it needs the comma after the context.
    /// </summary>
    [GeneratedRegex(@"new\s+GameObject\s*\(|new\s*\(\s*_?context\s*,")]
    private static partial Regex NewObject();

    // A face (an object whose name ends in ON, OFF, On or Off, or a value named for a face) switched directly.
    [GeneratedRegex(@"(\w(ON|OFF|On|Off)|(?<!\w)(on|off|lit|plain|Lit|Plain))\s*\)?\s*\??\.Switch(On|Off)?\s*\(")]
    private static partial Regex OwnLook();

    // An audio source reached, played or asked whether it plays, directly or through a copied sound helper.
    [GeneratedRegex(@"AudioSource|IsPlaying\b(?!\()|\bMenuSound\.|\bButtonSound\.|(?<!VideoPlayer>\(\)\?)\.Play\(\)")]
    private static partial Regex OwnSound();

    /// <summary>
    /// Matches only setting the field to 1: a comparison with == and a reset to 0 both pass.
    /// </summary>
    [GeneratedRegex(@"PressReady\s*=\s*1\b")]
    private static partial Regex OwnLatch();

    /// <summary>
    /// Only private methods with a one-word return type match, nullable or not, so "private static
    /// void Swap(" is caught.
    /// </summary>
    [GeneratedRegex(@"private\s+(static\s+)?\w+\??\s+(Swap|Shown|Light|Unlight)\s*\(")]
    private static partial Regex OwnFaceHelper();
}
