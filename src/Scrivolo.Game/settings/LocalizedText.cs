using System.Globalization;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Settings;

/// <summary>
/// Keeps the text on its node in the player's language: the table's text of its key, with the arguments put in their
/// places when there are any. It follows a change of language at once, and writes the text only when it changes.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private string key = "";
    private object[] arguments = [];
    private Text? text;
    private string? shownTemplate;

    public string Key => key;

    /// <summary>The localised text behaviour of <paramref name="text"/>, added to its node the first time.</summary>
    public static LocalizedText For(Text text) =>
        text.Node.GetBehaviour<LocalizedText>() ?? text.Node.AddBehaviour<LocalizedText>();

    /// <summary>Shows the text of <paramref name="newKey"/>, formatted with <paramref name="args"/>.</summary>
    public void Show(string newKey, params object[] args)
    {
        key = newKey;
        arguments = args;
        shownTemplate = null;
        Apply();
    }

    protected override void Awake()
    {
        text = Node.GetBehaviour<Text>();
        Apply();
    }

    protected override void OnEnable()
    {
        LanguageManager.OnStateLanguage += Apply;
        Apply();
    }

    protected override void OnDisable() => LanguageManager.OnStateLanguage -= Apply;

    private void Apply()
    {
        if (text is null || key.Length == 0)
            return;
        var template = GameTexts.Of(Engine, key);
        if (ReferenceEquals(template, shownTemplate))
            return;
        shownTemplate = template;
        text.Content = arguments.Length == 0 ? template : string.Format(CultureInfo.InvariantCulture, template, arguments);
    }
}
