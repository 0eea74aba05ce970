using System.Numerics;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Menus;

/// <summary>The clubhouse reached as a player reaches it, from the start scene on a data folder, with the window's mouse and keys driven at the input backend; the club hand is confirmed where asked.</summary>
internal sealed class ClubHouseFromTheStart : IDisposable
{
    public ClubHouseFromTheStart(string data) : this(new GameOptions { DataFolder = data })
    {
    }

    /// <summary>The clubhouse reached with the game's other options (its data folder among them, and headless unless they say otherwise) as given.</summary>
    public ClubHouseFromTheStart(GameOptions options)
    {
        Input = new ScriptedInput();
        Game = new GameContext(options with { InputBackend = Input });
        GameScenes.RegisterAll(Game);
        Assert.Null(Game.Scenes.LoadNow(GameScenes.StartScene));
        Mouse = new ScriptedMouse(Game);
        Game.RunSeconds(0.3f);
        // The first start asks for the club hand; a later one finds it stored.
        if (Game.Find("ButtonReady") is not null) Mouse.Click("ButtonReady");
        Game.RunSeconds(1.5f);
        Assert.Equal(GameScenes.ClubHouse, Game.Scenes.Active.Name);
        Game.RunSeconds(1f);
        if (Game.Find("ButtonReady") is not null) Mouse.Click("ButtonReady");
        Game.RunSeconds(2.5f);
        Assert.NotNull(Game.Find("ClubHouseMenu"));
    }

    public GameContext Game { get; }

    public ScriptedInput Input { get; }

    public ScriptedMouse Mouse { get; }

    /// <summary>True when an object of this name is shown.</summary>
    public bool Shows(string name) => Game.Find(name) is not null;

    /// <summary>A stored int, -1 when the store has none.</summary>
    public int Stored(string key) => Game.Prefs.GetInt(key, -1);

    /// <summary>Taps a key at the input backend (down one frame, up the next), then lets seconds pass.</summary>
    public void Tap(Key key, float seconds = 0.3f) => Tap(Game, Input, key, seconds);

    /// <summary>Taps a key at game's input backend (down one frame, up the next), then lets seconds pass.</summary>
    public static void Tap(GameContext game, ScriptedInput input, Key key, float seconds = 0.3f)
    {
        input.EnqueueChanged(frame => frame.HeldKeys.Add(key));
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(key));
        game.RunSeconds(seconds);
    }

    /// <summary>Holds Shift (the teleport arc), points the mouse at a spot on the floor in view and lets Shift go there.</summary>
    public void TeleportTo(Vector3 spot)
    {
        Input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.LeftShift));
        Game.RunFrames(2);
        Assert.NotNull(Game.Find("TeleportR"));
        Camera camera = RenderWorld.Of(Game).MainCamera!;
        (Vector2 pixel, float depth) = camera.WorldToScreenPoint(spot, RenderWorld.Of(Game).ViewSize);
        Assert.True(depth > 0f, "the spot is in front of the player");
        Mouse.MoveTo(pixel);
        Game.RunFrames(5);
        Input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.LeftShift));
        Game.RunFrames(2);
        Assert.Null(Game.Find("TeleportR"));
    }

    public void Dispose() => Game.Dispose();
}
