using System.Diagnostics;
using System.Net;

namespace Golf.OnlineGolfer;

/// <summary>One golfer's game started as a process of its own (this program), and what it has said on its standard output so far.</summary>
public sealed class GolferProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _said = new();
    private readonly StreamWriter _errors;

    public GolferProcess(string nickName, GolferRole role, IPAddress address, IEnumerable<string> arguments, string errorsFile, Action<GolferProcess, string> heard)
    {
        NickName = nickName;
        Role = role;
        Address = address;
        _errors = new StreamWriter(errorsFile) { AutoFlush = true };
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Golf.OnlineGolfer.dll"), .. arguments])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false,
        };
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            lock (_said) _said.Add(line);
            if (GolferReport.FromLine(line) is { } report) Report = report;
            else if (line.StartsWith("hole ", StringComparison.Ordinal)) Hole = int.Parse(line.AsSpan(5), System.Globalization.CultureInfo.InvariantCulture);
            else if (line.StartsWith("room ", StringComparison.Ordinal)) InRoom = true;
            heard(this, line);
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line) lock (_errors) _errors.WriteLine(line);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string NickName { get; }
    public GolferRole Role { get; }

    /// <summary>The loopback address its room traffic comes from.</summary>
    public IPAddress Address { get; }

    /// <summary>Whether it has said it is in the room.</summary>
    public bool InRoom { get; private set; }

    /// <summary>The last hole it said was set up (0 before the course).</summary>
    public int Hole { get; private set; }

    /// <summary>Its report, once it has written it.</summary>
    public GolferReport? Report { get; private set; }

    public bool HasExited => _process.HasExited;

    /// <summary>Everything it said so far.</summary>
    public IReadOnlyList<string> Said
    {
        get { lock (_said) return _said.ToArray(); }
    }

    /// <summary>Tells it to leave; waits a while for it to end, then ends it.</summary>
    public void Quit()
    {
        try
        {
            _process.StandardInput.WriteLine("quit");
            _process.StandardInput.Close();
        }
        catch (IOException)
        {
            // It has ended already.
        }
        if (!_process.WaitForExit(TimeSpan.FromSeconds(15))) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        lock (_errors) _errors.Dispose();
    }
}
