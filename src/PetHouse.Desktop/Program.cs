using PetHouse.Engine.Hosting;

namespace PetHouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var host = new HeadlessHost();
        host.Step();
        Console.WriteLine("Pet House engine ready.");
        return 0;
    }
}
