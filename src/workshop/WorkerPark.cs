using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Workshop;

/// <summary>
/// A folder where workers wait after their command, to be taken by a later one that would start the same: a socket
/// each, named by the key that the worker was parked under, its process and how often it was parked. A worker taken
/// is told the key again and answers it; told another, or nothing, it ends.
/// </summary>
/// <param name="keeps">Whether the command's workers are parked at its end; if not, they and all others end.</param>
internal sealed class WorkerPark(string folder, string key, bool keeps)
{
    /// <summary>How long a parked worker waits to be taken: about the time from an edit to the next.</summary>
    public const int IdleMinutes = 10;

    private const string Extension = ".socket";

    // The longest path that a socket's address holds, with its last byte zero. The build's own folder would take most
    // of it, so a build's workers wait in a short one of the artifacts.
    private const int LongestPath = 107;
    private const string ArtifactsName = "artifacts";
    private const string FolderName = "workers";
    private const int BuildNameLength = 8;

    // Linux gives no process a larger number. A worker parked more often, in a folder whose path is just short enough,
    // would end instead.
    private const int MostProcessId = 4194304;
    private const int MostParkings = 999;

    // A parked worker answers at once; one that does not has hung, and one that is never told anything, ends.
    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan Idle = TimeSpan.FromMinutes(IdleMinutes);

    // How often this process was parked, which tells its sockets apart.
    private static int parkings;

    private readonly Lazy<ConcurrentQueue<string>> matching = new(() => new(Sort(folder, key)));

    public string Folder => folder;

    public string Key => key;

    public bool Keeps => keeps;

    /// <summary>Where the workers of the build in a folder wait: in the artifacts above it, if it is in them.</summary>
    public static string FolderOf(string buildFolder)
    {
        var build = new DirectoryInfo(Path.GetFullPath(buildFolder));
        var artifacts = build;
        while (artifacts is not null && artifacts.Name != ArtifactsName)
        {
            artifacts = artifacts.Parent;
        }

        return Path.Combine((artifacts ?? build).FullName, FolderName, Digest(build.FullName, BuildNameLength));
    }

    /// <summary>
    /// The park in a folder, or none where no worker can wait: on systems other than Linux, whose files a worker would
    /// inherit, or where the folder's path is too long for a socket.
    /// </summary>
    public static WorkerPark? In(string folder, string key, bool keeps) =>
        OperatingSystem.IsLinux() && Path.Combine(folder, SocketName(key, MostProcessId, MostParkings)).Length
        <= LongestPath
            ? new WorkerPark(folder, key, keeps)
            : null;

    /// <summary>The first letters of a digest of the text, in hexadecimal.</summary>
    public static string Digest(string text, int length) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..length];

    /// <summary>A parked worker of this key, or none. Those of other keys were told to end.</summary>
    public WorkerLink? Take()
    {
        while (matching.Value.TryDequeue(out var socketFile))
        {
            if (Connect(socketFile) is not { } socket)
            {
                continue;
            }

            try
            {
                socket.ReceiveTimeout = (int)AnswerTime.TotalMilliseconds;
                var link = WorkerLink.Taken(socket, ProcessOf(socketFile));
                link.Orders.WriteLine(key);
                if (link.Results.ReadLine() == key)
                {
                    socket.ReceiveTimeout = 0;
                    return link;
                }

                link.Dispose();
            }
            catch (IOException)
            {
                // Taken by another command first, or gone.
                socket.Dispose();
            }
        }

        return null;
    }

    /// <summary>Tells every worker parked here to end, of whichever key.</summary>
    public void EndAll()
    {
        foreach (var socketFile in SocketFiles(folder))
        {
            End(socketFile);
        }
    }

    /// <summary>
    /// Parks a worker whose command is done with it, and waits to be taken. Before it answers its command, it lets go
    /// of the pipes and files of that command and its caller, so that a caller reading to the end of the command's
    /// output does not wait for it.
    /// </summary>
    /// <param name="answer">Tells the command that parks the worker that it has, and lets go of its lines.</param>
    /// <returns>The lines to and from the command that takes it, or none if it is to end.</returns>
    public static (TextReader Orders, TextWriter Results)? Wait(string folder, string key, Action answer)
    {
        Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        string socketFile = Path.Combine(folder, SocketName(key, Environment.ProcessId, ++parkings));
        try
        {
            Directory.CreateDirectory(folder);
            listener.Bind(new UnixDomainSocketEndPoint(socketFile));
            listener.Listen();
            Environment.CurrentDirectory = folder;
            answer();

            // What a parked worker holds of the machine's memory is what its garbage has grown to.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return Accept(listener, key);
        }
        catch (Exception exception) when (exception is IOException or SocketException or UnauthorizedAccessException
                                              or ArgumentOutOfRangeException)
        {
            return null;
        }
        finally
        {
            listener.Dispose();
            File.Delete(socketFile);
        }
    }

    private static (TextReader Orders, TextWriter Results)? Accept(Socket listener, string key)
    {
        if (!listener.Poll(Idle, SelectMode.SelectRead))
        {
            return null;
        }

        NetworkStream stream = new(listener.Accept(), ownsSocket: true);
        stream.Socket.ReceiveTimeout = (int)AnswerTime.TotalMilliseconds;
        StreamReader orders = new(stream);
        StreamWriter results = new(stream) { AutoFlush = true };
        if (orders.ReadLine() != key)
        {
            stream.Dispose();
            return null;
        }

        stream.Socket.ReceiveTimeout = 0;
        results.WriteLine(key);
        return (orders, results);
    }

    private static string SocketName(string key, int processId, int parking) =>
        $"{key}-{processId}-{parking}{Extension}";

    /// <summary>The process whose socket it is; none, zero, for a file of another name.</summary>
    private static int ProcessOf(string socketFile) =>
        Path.GetFileNameWithoutExtension(socketFile).Split('-') is [_, var process, _]
        && int.TryParse(process, CultureInfo.InvariantCulture, out int id)
            ? id
            : 0;

    private static IEnumerable<string> SocketFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension) : [];

    /// <summary>Those parked under the key; the others are told to end, and the sockets of workers gone removed.</summary>
    private static IEnumerable<string> Sort(string folder, string key)
    {
        List<string> found = [];
        foreach (var socketFile in SocketFiles(folder))
        {
            if (!IsRunning(ProcessOf(socketFile)))
            {
                File.Delete(socketFile);
            }
            else if (Path.GetFileName(socketFile).StartsWith(key + "-", StringComparison.Ordinal))
            {
                found.Add(socketFile);
            }
            else
            {
                End(socketFile);
            }
        }

        return found;
    }

    /// <summary>
    /// Whether the process runs: one that has ended keeps its entry, as a zombie, until its parent has waited for it.
    /// </summary>
    private static bool IsRunning(int processId)
    {
        try
        {
            return processId > 0 && File.ReadAllText($"/proc/{processId}/stat").Split(") ")[^1] is not ['Z', ..];
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Tells a parked worker to end, and removes its socket at once, which it would do as it ends.</summary>
    private static void End(string socketFile)
    {
        Connect(socketFile)?.Dispose();
        File.Delete(socketFile);
    }

    /// <summary>The socket of a parked worker; none if it has been taken. That of a worker gone is removed.</summary>
    private static Socket? Connect(string socketFile)
    {
        Socket socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketFile));
            return socket;
        }
        catch (SocketException exception)
        {
            socket.Dispose();
            if (exception.SocketErrorCode == SocketError.ConnectionRefused)
            {
                File.Delete(socketFile);
            }

            return null;
        }
    }
}
