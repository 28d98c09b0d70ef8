using Scrivolo.Engine.Hosting;

namespace Scrivolo.Tests.Services;

internal static class ServiceTestHelpers
{
    /// <summary>Steps frames, letting real time pass for outside work, until the condition holds or the time is up.</summary>
    public static bool Pump(this HeadlessHost host, Func<bool> condition, double seconds = 5)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }
}
