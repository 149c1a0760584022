/*
 * Checks the registered content as a whole, mostly by reflection, so that a broken reference or a
 * missing term shows up here and not in play. Blueprints are either instantiated, to see where the
 * references of the copy lead, or read through their Template. Helpers decide what counts as a
 * reference, name a field and translate a term in another language.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class GameContentTests
{
    /// <summary>
    /// The blueprints that the first test copies; a new one is covered there only once it is
    /// listed. "3DContainer" is a string because no C# identifier may start with a digit.
    /// </summary>
    private static readonly string[] Blueprints =
    [
        nameof(LoadingScreen), nameof(GameScreen), nameof(LetterRefView), "3DContainer", nameof(PausePopup),
        nameof(TutorialPopup), nameof(EndGameScreen), OpenTesterPanelButton.PanelBlueprint, nameof(InputPopup),
    ];

    /// <summary>
    /// Reads the nullable annotations of fields, which tell AssertReferencesInside whether a null
    /// is allowed.
    /// </summary>
    private static readonly NullabilityInfoContext Nullability = new();

    private static readonly Assembly[] Assemblies = [typeof(BaseScreen).Assembly, typeof(GameScreen).Assembly];

    private static readonly string[] RemoteKeys =
    [
        "lettersGridSize", "wordsValidationLimitToReachScoreToWinGame", "scoreToReachToWinAGame", "nLettersToAddComboMultiplier",
        "alphabetLettersFrequencyEN", "alphabetLettersFrequencyFR", "weightReductionPerLetterAlreadyOnGrid",
    ];

    [Fact]
    public Task Every_blueprint_copies_with_its_references_inside_it_and_every_term_sound_and_remote_key_resolves() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            launch.StartGame();
            // Under an inactive parent the copies are inactive in the scene while they are
            // inspected, hence includeInactive in the searches below.
            var shelf = new SceneNode("Shelf") { IsActive = false };
            foreach (var name in Blueprints)
            {
                var copy = ResourcesTools.GetBlueprintOrThrow(name).Instantiate(shelf);
                foreach (var component in copy.FindAllBelow<SceneScript>(includeInactive: true))
                    AssertReferencesInside(component, copy);
                foreach (var label in copy.FindAllBelow<LocalizedLabel>(includeInactive: true))
                {
                    // This looks the term up in the current language, the next line in French, so
                    // a term needs both.
                    Assert.True(Localization.Translate(label.Term) is not null, $"{name} shows the unknown term \"{label.Term}\".");
                    Assert.NotNull(TermIn(label.Term, Localization.French));
                }
            }

            // Going through the properties covers a newly added sound without a change here. The
            // pattern rejects null as well as a sound that is no longer alive.
            foreach (var sound in typeof(SoundsList).GetProperties().Where(property => property.PropertyType == typeof(Sound)))
                Assert.True(sound.GetValue(SoundsList.Instance) is Sound { IsAlive: true }, $"The sound {sound.Name} is missing.");
            var defaults = JsonNode.Parse(File.ReadAllText(Path.Combine(App.Info.StreamingAssetsFolder, "remoteConfigDefaults.json")))!;
            Assert.All(RemoteKeys, key => Assert.NotNull(defaults[key]));
        });

    [Fact]
    public Task The_loading_screen_s_tiles_spell_a_word_of_both_languages() => Launch.Run(GameLaunch.Setup(), _ =>
    {
        GameContent.Register();
        var tiles = ResourcesTools.GetBlueprintOrThrow(nameof(LoadingScreen)).Template.FindChild("Tiles")!;
        // The letters are joined in child order, so reordering the tiles changes the word. It is
        // put in lower case because it has to equal a whole line of each word list.
        var word = string.Concat(tiles.Children.Select(tile => tile.FindChild("Letter")!.Get<Label>().Text)).ToLowerInvariant();
        foreach (var list in new[] { "twl06_english_US.txt", "ODS8_french.txt" })
            Assert.Contains(word, File.ReadLines(Path.Combine(App.Info.StreamingAssetsFolder, list)));
    });

    [Fact]
    public Task Every_reference_that_a_blueprint_fills_on_a_view_or_a_screen_is_marked_as_the_blueprint_s_to_set() =>
        Launch.Run(GameLaunch.Setup(), _ =>
        {
            GameContent.Register();
            // Collects the fields that hold a reference in some blueprint. GetFields includes
            // inherited ones here, so one field can turn up for many components and needs Distinct
            // below.
            var filled =
                from blueprint in AssetLibrary.LoadAll<Blueprint>("")
                from component in blueprint.Template.FindAllBelow<Component>(includeInactive: true)
                where IsViewOrScreen(component.GetType())
                from field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
                where IsReference(field.GetValue(component))
                select NameOf(field);
            // DeclaredOnly lists an inherited field just once, at the type that declares it.
            var marked =
                from type in Assemblies.SelectMany(assembly => assembly.GetTypes())
                from field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                where field.GetCustomAttribute<BlueprintOnlyAttribute>() is not null
                select NameOf(field);
            // The comparison works both ways: a filled field without the attribute fails, and so
            // does a marked field that no blueprint fills.
            Assert.Equal(filled.Distinct().Order(), marked.Order());
        });

    // The sounds manager is no view, and code may give a control's sound player another sound.
    private static bool IsViewOrScreen(Type type) =>
        Assemblies.Contains(type.Assembly)
        && !type.IsAssignableTo(typeof(SoundsManager)) && !type.IsAssignableTo(typeof(ControlSoundPlayer));

    /// <summary>
    /// Uses the declaring type and not the component's own, so that an inherited field gets the
    /// same name in both lists.
    /// </summary>
    private static string NameOf(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    /// <summary>
    /// An empty collection does not count as filled, and neither does null.
    /// </summary>
    private static bool IsReference(object? value) =>
        value is EngineObject or AnimationClip || value is IEnumerable<EngineObject> many && many.Any();

    /// <summary>
    /// The language is shared by the whole game, so it is put back before returning; otherwise the
    /// terms checked next would be read in the wrong one.
    /// </summary>
    private static string? TermIn(string term, string language)
    {
        var was = Localization.Language;
        Localization.Language = language;
        var text = Localization.Translate(term);
        Localization.Language = was;
        return text;
    }

    // A reference to a node or a component of the blueprint must land in the copy; clips and sounds must be set, each clip once.
    private static void AssertReferencesInside(SceneScript script, SceneNode copy)
    {
        // One set for each script: two fields of a script may not share a clip, but two scripts
        // may.
        var clips = new HashSet<AnimationClip>();
        foreach (var field in script.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var value = field.GetValue(script);
            var where = $"{script.Node.Name}.{script.GetType().Name}.{field.Name}";
            switch (value)
            {
                case SceneNode node:
                    Assert.True(node.IsWithin(copy), $"{where} points outside its copy.");
                    break;
                // A Camera matches none of the cases, so a reference to one may lead out of the
                // copy.
                case Component component when component is not Camera:
                    Assert.True(component.Node.IsWithin(copy), $"{where} points outside its copy.");
                    break;
                case AnimationClip clip:
                    Assert.True(clips.Add(clip), $"{where} shares its clip with another field.");
                    break;
                case Sound[] sounds:
                    Assert.True(sounds.Length >= 2, $"{where} has fewer than two sounds.");
                    break;
                // Null matches no type pattern above and ends here, where it fails unless the
                // field is declared nullable.
                case null when Nullability.Create(field).ReadState != NullabilityState.Nullable:
                    Assert.Fail($"{where} is not set.");
                    break;
            }
        }
    }
}
