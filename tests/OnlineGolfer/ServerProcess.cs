using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Golf.OnlineGolfer;

/// <summary>golf-server started as a process of its own on free loopback ports, with a data folder of its own; its memory and CPU read from outside, as an operator would.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, int port, int roomPort)
    {
        _process = process;
        Address = new Uri($"http://127.0.0.1:{port}");
        RoomPort = roomPort;
    }

    /// <summary>The server's HTTP address.</summary>
    public Uri Address { get; }

    /// <summary>Its UDP port of the online rooms.</summary>
    public int RoomPort { get; }

    /// <summary>Starts the server with its data in folder, once it serves; ports found free can be taken by another program before the server binds them, so a server that cannot listen is started again on others.</summary>
    public static ServerProcess Start(string folder)
    {
        Directory.CreateDirectory(folder);
        for (int attempt = 1; ; attempt++)
        {
            int port = FreePort(SocketType.Stream, ProtocolType.Tcp), roomPort = FreePort(SocketType.Dgram, ProtocolType.Udp);
            var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "golf-server.dll"), "--port", $"{port}", "--room-port", $"{roomPort}", "--data-dir", folder])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string? first = process.StandardOutput.ReadLine();
            while (first is not null && !first.StartsWith("golf-server: serving", StringComparison.Ordinal)) first = process.StandardOutput.ReadLine();
            if (first is not null)
            {
                // The rest of what it says is not read, only drained, so that it never waits on a full pipe.
                new Thread(() => process.StandardOutput.ReadToEnd()) { IsBackground = true, Name = "server output" }.Start();
                return new ServerProcess(process, port, roomPort);
            }
            process.WaitForExit();
            if (attempt == 3) throw new InvalidOperationException($"golf-server did not start (exit code {process.ExitCode})");
        }
    }

    /// <summary>The memory the process holds now (its resident set), in bytes.</summary>
    public long ResidentBytes()
    {
        foreach (string line in File.ReadLines($"/proc/{_process.Id}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        throw new InvalidOperationException("the server's memory cannot be read");
    }

    /// <summary>The CPU time the process has used so far.</summary>
    public TimeSpan Cpu()
    {
        _process.Refresh();
        return _process.TotalProcessorTime;
    }

    private static int FreePort(SocketType type, ProtocolType protocol)
    {
        using var probe = new Socket(AddressFamily.InterNetwork, type, protocol);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
