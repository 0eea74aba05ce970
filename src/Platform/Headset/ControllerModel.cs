using Golf.Platform.Core;

namespace Golf.Platform.Headset;

/// <summary>
/// A shown controller model: the headset shows its object while the hand's controller is connected and
/// the running headset is one of the model's types, and hides it otherwise. It decides when the object
/// first wakes and again whenever that controller's connection changes; in between the game may show or
/// hide the object itself.
/// </summary>
public sealed class ControllerModel : Component
{
    /// <summary>The hand whose controller this models.</summary>
    public Hand Hand { get; set; }

    /// <summary>The headset types this model belongs to; null for every type.</summary>
    public int[]? HeadsetTypes { get; set; }

    /// <summary>True when the model belongs with a headset of this type.</summary>
    public bool Fits(int headsetType) => HeadsetTypes is null || Array.IndexOf(HeadsetTypes, headsetType) >= 0;

    /// <inheritdoc />
    protected internal override void Awaken() => Context.Headset.Add(this);

    /// <inheritdoc />
    protected internal override void Teardown() => Context.Headset.Remove(this);
}
