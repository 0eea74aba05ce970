namespace Golf.Platform.Online;

/// <summary>
/// Marks a method of a behaviour on a networked object as one that remote calls may run. A call runs every marked
/// method of the object's components whose name and parameter types match it exactly; a call that matches none is
/// dropped and logged.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute;
