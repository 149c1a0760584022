using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

/// <summary>The game's root canvas under a camera, without the start-up.</summary>
internal static class KitStage
{
    public static SceneNode Create()
    {
        GameContent.Register();
        new SceneNode("Camera").Add(new Camera { Background = Theme.Background[1] });
        new SceneNode("Events").Add<EventSystem>();
        UIManager.Initialize();
        return UIManager.Root!.Node;
    }

    /// <summary>Builds a piece in a blueprint and gives its copy on the stage, as the game would get it.</summary>
    public static T Show<T>(Launch launch, Func<SceneNode, T> add) where T : Component
    {
        var blueprint = new Blueprint("Screen", root =>
        {
            root.Add(Place.PlayArea.ToFrame());
            add(root);
        });
        var piece = blueprint.Instantiate(Create()).FindBelow<T>()!;
        launch.Step();
        return piece;
    }
}
