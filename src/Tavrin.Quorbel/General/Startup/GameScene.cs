using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The first scene: a camera that keeps the play area in view, the background, the pointer and the start-up.</summary>
public static class GameScene
{
    /// <summary>Registers the game's content, then loads the scene. The start-up begins on the next frame.</summary>
    public static void Load()
    {
        GameContent.Register();
        Scene.Load(Build);
    }

    private static void Build()
    {
        // The user interface stands at the world's origin, where the tiles are laid out.
        var eye = new SceneNode("Camera") { Position = new Vector3(0f, 0f, -Theme.CanvasDistance) };
        var camera = eye.Add(new Camera { Background = Theme.Background[0], FarPlane = 4f * Theme.CanvasDistance });
        var zone = eye.Add(new SafeZoneHandler());
        (zone.Size, zone.Distance, zone.ResizeOnScreenResized) = (Theme.PlayArea, Theme.CanvasDistance, true);

        var background = new SceneNode("Background");
        background.Add<MeshFilter>();
        background.Add(new MeshRenderer
        {
            SortingOrder = SortingOrders.Background,
            Material = new Material { Name = "Backdrop", IgnoresDepth = true },
        });
        background.Add(new GradientBackground
        {
            camera = camera,
            gradient = new Gradient(Theme.Background.Select((colour, i) => new GradientKey(colour, i / (Theme.Background.Count - 1f)))),
            strength = 0.6f,
            nWave = 4,
            // Enough columns that the waves read as curves even in a tall, narrow window or across a wide screen.
            NPlaneDivision = 257,
            IsFixed = true,
        });

        new SceneNode("Events").Add<EventSystem>();
        new SceneNode("Starter").Add<Starter>();
    }
}
