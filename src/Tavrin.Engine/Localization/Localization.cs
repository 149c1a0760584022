using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavrin.Engine;

/// <summary>The current language, and the translation of terms into it.</summary>
public static partial class Localization
{
    public const string English = "English";
    public const string French = "French";

    private const string ChoiceKey = "Language";

    private static readonly (string Name, string Code)[] Languages = [(English, "en"), (French, "fr")];
    private static readonly List<TermSource> SourceList = [];

    private static string? language;
    private static bool isChangeUnannounced;

    /// <summary>Raised once per change of language, and by a forced <see cref="Relocalize"/>; never by a new table.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Some translation may read differently now.</summary>
    internal static event Action? TextsChanged;

    /// <summary>At first the launch's option, else the player's last choice, else the system's language, else English.</summary>
    /// <remarks>A new value is kept and shown at once, and announced by <see cref="Relocalize"/> or in the next frame.</remarks>
    public static string Language
    {
        get => language ??= Recognise(App.Info.Language)
            ?? Recognise(Keystash.GetString(ChoiceKey))
            ?? Recognise(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName)
            ?? English;
        set
        {
            var chosen = Recognise(value) ?? throw new ArgumentException($"\"{value}\" is not a known language.", nameof(value));
            var isNew = chosen != Language;
            language = chosen;
            Keystash.SetString(ChoiceKey, chosen);
            if (!isNew)
                return;
            isChangeUnannounced = true;
            RefreshTexts();
            MainThread.Post(static () => Relocalize());
        }
    }

    /// <summary>The two-letter code of <see cref="Language"/>.</summary>
    public static string LanguageCode => Array.Find(Languages, static known => known.Name == Language).Code;

    /// <summary>Asked in turn for each parameter that the parameter root leaves open.</summary>
    public static List<ITermParameterProvider> ParameterProviders { get; } = [];

    /// <summary>Puts a table in force, unless it already is.</summary>
    public static void AddSource(TermSource source)
    {
        if (SourceList.Contains(source))
            return;
        SourceList.Add(source);
        RefreshTexts();
    }

    /// <summary>Refreshes every label and raises <see cref="LanguageChanged"/>, after a change or when forced.</summary>
    public static void Relocalize(bool force = false)
    {
        if (!isChangeUnannounced && !force)
            return;
        isChangeUnannounced = false;
        RefreshTexts();
        EngineConsole.RaiseGuarded(LanguageChanged);
    }

    /// <summary>The term in the current language, or null. A parameter reads "{NAME}", and stays so if nobody fills it.</summary>
    /// <param name="term">The term's key, such as "Game/WordsUsed".</param>
    /// <param name="parameterRoot">A node whose <see cref="TermParameters"/> come before the global providers.</param>
    /// <param name="applyParameters">False gives the table's text as it stands.</param>
    public static string? Translate(string term, SceneNode? parameterRoot = null, bool applyParameters = true)
    {
        var text = Find(term);
        return applyParameters && text is not null && text.Contains('{') ? Fill(text, parameterRoot) : text;
    }

    internal static void RefreshTexts() => EngineConsole.RaiseGuarded(TextsChanged);

    private static string? Find(string term)
    {
        foreach (var source in SourceList)
        {
            if (source.Find(term, Language) is { } text)
                return text;
        }
        return null;
    }

    private static string Fill(string text, SceneNode? root) => Parameter().Replace(text, match =>
    {
        var name = match.Groups[1].Value;
        if (root.IsAlive && FirstValue(root.FindAll<ITermParameterProvider>(), name) is { } local)
            return local;
        return FirstValue(ParameterProviders, name) is { } global ? Find(global) ?? global : match.Value;
    });

    private static string? FirstValue(List<ITermParameterProvider> providers, string name) =>
        providers.Select(provider => provider.GetParameterValue(name)).FirstOrDefault(value => value is not null);

    private static string? Recognise(string? nameOrCode) => Array.Find(Languages, known =>
        known.Name.Equals(nameOrCode, StringComparison.OrdinalIgnoreCase)
        || known.Code.Equals(nameOrCode, StringComparison.OrdinalIgnoreCase)).Name;

    [GeneratedRegex(@"\{([A-Za-z_]\w*)\}")]
    private static partial Regex Parameter();
}
