using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// A camera looking at one menu board 1.5 m ahead, in a game that reads scripted input, with a hover sound of
/// <see cref="HighlightSeconds"/> and a select sound of <see cref="SelectSeconds"/>: buttons placed on the board
/// with the board builder are driven by the scripted mouse.
/// </summary>
internal sealed class ButtonBench : IDisposable
{
    public const float HighlightSeconds = 0.5f, SelectSeconds = 0.6f;

    public ButtonBench()
    {
        Game = new GameContext(new GameOptions { Headless = true, InputBackend = new ScriptedInput() });
        Kit = new SceneKit(Game);
        Kit.Add(null, "BenchCamera").Add(new Camera());
        Menu = Kit.Add(null, "BenchMenu", new Vector3(0f, 0f, 1.5f));
        Highlight = Kit.Sound(Menu, "PlaySoundHighLight", Clip("highlight", HighlightSeconds));
        Select = Kit.Sound(Menu, "PlaySoundSelect", Clip("select", SelectSeconds));
        Board = new Board(Kit, Menu, Looks.Menu, new Vector2(0.4f, 0.1f), (Highlight, Select));
        Mouse = new ScriptedMouse(Game);
    }

    public GameContext Game { get; }
    public SceneKit Kit { get; }
    public GameObject Menu { get; }
    public GameObject Highlight { get; }
    public GameObject Select { get; }
    public Board Board { get; }
    public ScriptedMouse Mouse { get; }

    /// <summary>Seconds into the select and the hover sound, or -1 while silent.</summary>
    public double SelectTime => Playing(Select);

    public double HighlightTime => Playing(Highlight);

    /// <summary>Runs frames until the game clock reaches this time.</summary>
    public void RunUntil(double time)
    {
        while (Game.Clock.TimeAsDouble < time - 1e-6) Game.RunFrame(1f / 60f);
    }

    public void Dispose() => Game.Dispose();

    private static double Playing(GameObject sound) => sound.GetComponent<AudioSource>() is { IsPlaying: true } source ? source.Time : -1;

    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);
}
