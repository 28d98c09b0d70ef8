using Scrivolo.Engine.Diagnostics;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// What the back action (Esc, a phone's back button) closes: the popups and panels on screen, in the order they were
/// shown. One back press goes to the topmost only; with nothing shown it does nothing, and it never quits the game.
/// </summary>
public sealed class BackStack
{
    private readonly List<Entry> entries = [];

    /// <summary>Number of popups and panels that hear the back action.</summary>
    public int Count => entries.Count;

    /// <summary>The owner of the topmost entry, or null.</summary>
    public object? Top => entries.Count > 0 ? entries[^1].Owner : null;

    /// <summary>
    /// Puts <paramref name="owner"/> on top; <paramref name="onBack"/> runs when a back press reaches it. An owner
    /// already on the stack moves to the top with its new action.
    /// </summary>
    public void Push(object owner, Action onBack)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(onBack);
        Remove(owner);
        entries.Add(new Entry(owner, onBack));
    }

    /// <summary>Takes <paramref name="owner"/> off the stack, wherever it is; nothing when it is not there.</summary>
    public void Remove(object owner)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (ReferenceEquals(entries[i].Owner, owner))
                entries.RemoveAt(i);
    }

    internal void Dispatch(bool backPressed)
    {
        if (!backPressed || entries.Count == 0)
            return;
        var top = entries[^1];
        try
        {
            top.OnBack();
        }
        catch (Exception e)
        {
            Log.Error($"The back action of {top.Owner} threw {e.GetType().Name}: {e.Message}; the game goes on.{Environment.NewLine}{e.StackTrace}");
        }
    }

    private readonly record struct Entry(object Owner, Action OnBack);
}
