using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, with the reason, where there is no X display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display; CI runs this under Xvfb";
    }
}
