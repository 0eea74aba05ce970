using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The online round's connection messages over the view, all hidden until the round needs them: the frame
/// <c>HUDConnection</c>, and in it another player having left, the wait for a player who lost the connection, this
/// player's own connection lost, and the return that did not come.
/// </summary>
internal sealed class ConnectionMessagesBuilder
{
    private static readonly Colour Backing = Colour.FromBytes(16, 22, 30, 225);
    // A row each for another player's leave, the wait for another player and this player's own connection: all three can show at once.
    private static readonly Vector2 LeavePlace = new(0.5f, 0.315f), WaitPlace = new(0.5f, 0.425f), OwnPlace = new(0.5f, 0.535f);

    private readonly SceneKit _kit;

    /// <summary>A builder for one game instance.</summary>
    public ConnectionMessagesBuilder(GameContext context) => _kit = new SceneKit(context);

    /// <summary>Adds the messages to head (the camera's object).</summary>
    public void Build(GameObject head)
    {
        var messages = _kit.Add(head, "ConnectionMessages");
        var frame = _kit.Add(messages, "HUDConnection");
        frame.Add(new ScreenPanel { Corner = new Vector2(0.2f, 0.215f), Size = new Vector2(0.6f, 0.4f), Colour = Backing });
        _kit.Overlay(frame, "HUDConnectionTitle", "Online round", new Vector2(0.5f, 0.24f), 24f).GetComponent<ScreenText>()!.Colour = Colour.FromBytes(250, 220, 60);
        frame.SwitchOff();
        foreach ((string name, string words, Vector2 place) in new[]
        {
            ("DisconnectMessage", "A player has left the round.\nPlay goes on without them in a moment.", LeavePlace),
            ("DisconnectMessageWait", "A player has lost the connection.\nWaiting up to a minute for them to come back...", WaitPlace),
            ("ReconnectMessage", "Your connection was lost.\nTrying to get back into the round...", OwnPlace),
            ("ReconnectMessageUnable", "Could not get back into the round.\nYou play on alone on this course.", OwnPlace),
        })
        {
            GameObject message = _kit.Overlay(messages, name, words, place, 30f);
            message.GetComponent<ScreenText>()!.Backing = Backing;
            message.SwitchOff();
        }
    }
}
