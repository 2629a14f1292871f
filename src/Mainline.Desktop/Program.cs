using Mainline.Engine.Hosting;

namespace Mainline.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var host = new HeadlessHost();
        host.RunFrames(1);
        Console.WriteLine("Mainline");
        return 0;
    }
}
