namespace Golf.Platform.Scenes;

/// <summary>Names the scene object a reference field is wired to, where it differs from the field's name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WiredToAttribute(string objectName) : Attribute
{
    /// <summary>The object's name in the scene.</summary>
    public string ObjectName { get; } = objectName;
}
