/*
 * Builds a synthetic world, warms it up, then times one unbroken block of frames and derives three
 * figures from it. Run is an iterator, so nothing is built until the caller enumerates it, and all
 * measuring is over before the first line is yielded. The moving bodies pass through the markers'
 * volumes, which keeps trigger handling at work alongside the per-frame updates.
 */
using System.Diagnostics;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Physics;

namespace Mainline.Bench;

/// <summary>
/// The engine alone: 1,000 objects with a per-frame behaviour, 500 static trigger volumes along a line
/// and 10 bodies moving along it, run headless at fixed frames.
/// </summary>
static class EngineWorldBench
{
    sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.Rotate(new Vector3(0, 90f * Time.deltaTime, 0));
    }

    sealed class Counter : Behaviour
    {
        public int Contacts;
        protected override void OnTriggerEnter(Collider other) => Contacts++;
    }

    public static IEnumerable<string> Run(string[] args)
    {
        bool smoke = args.Contains("--smoke");
        var host = new HeadlessHost();
        var world = host.World;
        for (int i = 0; i < 1000; i++) world.Create("spinner" + i).AddComponent<Spinner>();
        for (int i = 0; i < 500; i++)
        {
            var marker = world.Create("marker" + i);
            marker.isStatic = true;
            marker.transform.position = new Vector3(0, 1, i * 20f);
            var box = marker.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(6, 4, 2);
            marker.AddComponent<Counter>();
        }
        for (int i = 0; i < 10; i++)
        {
            var train = world.Create("body" + i);
            // Starting 7 apart with boxes 10 long, neighbouring bodies overlap by 3; sharing one
            // velocity, without gravity, they keep that spacing.
            train.transform.position = new Vector3(0, 1, i * 7f);
            var box = train.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(3, 3, 10);
            var body = train.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.velocity = new Vector3(0, 0, 30f);
        }

        int warmup = smoke ? 60 : 600, frames = smoke ? 300 : 6000;
        host.RunFrames(warmup);
        // The counter covers the calling thread alone; read before the stopwatch is created, it
        // also includes that one object's bytes.
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.RunFrames(frames);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;

        // For example, 6,000 frames in 3 s give 3,000 ms × 1000 / 6,000 = 500 µs a frame, hence
        // 2,000 fps.
        double usPerFrame = clock.Elapsed.TotalMilliseconds * 1000.0 / frames;
        yield return $"engine-world-fps: {1_000_000.0 / usPerFrame:F0} fps";
        yield return $"engine-world-frame-us: {usPerFrame:F1} µs";
        yield return $"engine-world-alloc-bytes-per-frame: {allocated / (double)frames:F1} B";
    }
}
