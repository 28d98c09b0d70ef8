using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Ui;

/// <summary>Group opacity: multiplies the opacity of everything below its node.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false nothing below the node catches the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
