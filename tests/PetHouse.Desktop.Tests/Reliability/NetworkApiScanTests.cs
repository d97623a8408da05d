using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using PetHouse.Desktop.Tests.Window;

namespace PetHouse.Desktop.Tests.Reliability;

/// <summary>
/// A children's game opens no network connection of its own: none of the game's assemblies (engine,
/// game with its platform stand-ins, desktop) refers to a network type or imports a socket function.
/// </summary>
public sealed class NetworkApiScanTests
{
    private static readonly string[] GameAssemblies = ["PetHouse.Engine.dll", "PetHouse.Game.dll", "PetHouse.dll"];
    private static readonly string[] SocketFunctions = ["socket", "connect", "getaddrinfo", "gethostbyname", "sendto", "curl_easy_init"];

    [Fact]
    public void No_game_assembly_refers_to_a_network_api()
    {
        var folder = Path.GetDirectoryName(GameProcess.GameDll)!;
        var found = new List<string>();
        foreach (var name in GameAssemblies) found.AddRange(NetworkUses(Path.Combine(folder, name)).Select(use => $"{name}: {use}"));
        Assert.Empty(found);
    }

    [Fact]
    public void The_scan_sees_network_types_where_they_are_used()
    {
        var uses = NetworkUses(typeof(NetworkApiScanTests).Assembly.Location);
        Assert.Contains("System.Net.Http.HttpClient", uses);
        Assert.Contains("System.Net.Sockets.Socket", uses);
        Assert.Contains("native connect from libc", uses);
    }

    /// <summary>Network types this assembly refers to, and socket functions it imports from native code.</summary>
    public static List<string> NetworkUses(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var uses = new List<string>();
        foreach (var handle in md.TypeReferences)
        {
            var name = FullName(md, md.GetTypeReference(handle));
            if (name.StartsWith("System.Net.", StringComparison.Ordinal) && !name.StartsWith("System.Net.WebUtility", StringComparison.Ordinal))
                uses.Add(name);
        }
        foreach (var handle in md.MethodDefinitions)
        {
            var import = md.GetMethodDefinition(handle).GetImport();
            if (import.Module.IsNil) continue;
            var entry = md.GetString(import.Name);
            if (SocketFunctions.Contains(entry)) uses.Add($"native {entry} from {md.GetString(md.GetModuleReference(import.Module).Name)}");
        }
        return uses;
    }

    private static string FullName(MetadataReader md, TypeReference type)
    {
        var name = md.GetString(type.Name);
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
            return FullName(md, md.GetTypeReference((TypeReferenceHandle)type.ResolutionScope)) + "+" + name;
        var ns = md.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    /// <summary>Network uses the scan must find in this test assembly: proof that it looks in the right places.</summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "connect")]
    private static extern int ConnectProbe(int socket, nint address, int length);

    internal static void NetworkProbe()
    {
        using var client = new System.Net.Http.HttpClient();
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
    }
}
