using System.Globalization;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Application;

/// <summary>A developer aid: every frame the frame-rate text shows how many frames a second the game draws.</summary>
public sealed class OFPS : Behaviour
{
    /// <summary>The frame-rate text.</summary>
    public GameObject? TextFPS;

    protected override void OnFrame()
    {
        float frame = Context.Clock.SmoothDeltaTime;
        if (frame <= 0f || TextFPS?.GetComponent<TextPanel>() is not { } text) return;
        text.Text = MathF.Round(1f / frame).ToString(CultureInfo.InvariantCulture);
    }
}
