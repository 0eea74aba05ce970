using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Kit;

/// <summary>How a text plate looks: the colour behind its letters and the height of one line of letters, in metres; the letters are white unless <see cref="Ink"/> says otherwise.</summary>
public readonly record struct PlateStyle(Colour Background, float LineHeight)
{
    /// <summary>The colour of the letters.</summary>
    public Colour Ink { get; init; } = Colour.White;
}
