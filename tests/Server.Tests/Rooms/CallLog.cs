using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>A networked object's behaviour that writes each remote call it runs into its game's journal, with the object's owner and template.</summary>
internal sealed class CallLog(List<string> journal) : Behaviour
{
    private NetworkObject Networked => GameObject.GetComponent<NetworkObject>()!;

    private string Object => $"{Networked.Owner?.NickName}.{Networked.TemplateName}";

    [RemoteCall]
    private void Hello(string sender, int n) => journal.Add($"{Object} Hello {sender} {n}");

    [RemoteCall]
    private void Kinds(string sender, int n, float f, bool b, Vector3 v, Quaternion q) => journal.Add($"{Object} Kinds {sender} {n} {f} {b} {v} {q}");

    // Not a remote call: no peer may run it.
    public void Secret(string sender, int n) => journal.Add($"{Object} Secret {sender} {n}");
}
