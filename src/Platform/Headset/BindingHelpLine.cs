namespace Golf.Platform.Headset;

/// <summary>One line of the controls help panel: the desktop control and what it does on the controllers.</summary>
public readonly record struct BindingHelpLine(string Control, string Action);
