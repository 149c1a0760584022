using Tavrin.Engine.Desktop;
using Tavrin.Engine.Sample;

var info = new AppInfo { ProductName = "Sample", Identifier = "com.tavrin.sample", Version = "1.0.0", DataFolder = args[^1] };
DesktopHost.Run(info, new Texture(16, 16), () => Scene.Load(() =>
{
    new SceneNode("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add(new Camera { IsOrthographic = true });
    new SceneNode("Events").Add(new EventSystem());

    // Off centre, so that a picture or a press that is upside down misses it.
    var square = new SceneNode("Square") { Position = new Vector3(0f, 2.5f, 0f) };
    square.Add(new MeshFilter
    {
        Mesh = new Mesh
        {
            Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        },
    });
    square.Add(new MeshRenderer { Tint = new Color(1f, 0f, 0f) });
    square.Add(new PressCollider { Size = new Vector3(2f) });
    square.Add(new Reporter());

    // "--open ADDRESS ..." asks the system to open each address, in turn.
    for (var i = 0; i + 1 < args.Length - 1; i += 2)
    {
        if (args[i] == "--open")
            App.OpenUrl(args[i + 1]);
    }
}));
