/*
 * Creates the light, main camera, main view and floor that the mini-game stages share, and returns
 * the parts their kits need. A stage calls Build before its kit, because some kits are handed the
 * brain, the main view or the shake. The view's eye and focus and the background colour come from
 * the caller; the light, floor and shake settings are the same for all stages.
 */
using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.CameraRig;
using Vesta.Rendering;
using Vintor.Cameras;

namespace SecondChance.MiniGameStages;

/// <summary>
/// A bare set for one mini-game: a lit floor, the main camera with its brain, and a main view looking at
/// <see cref="Focus"/> with a shake on it, in the level rig's light and palette.
/// </summary>
public sealed class Stage
{
    public const int MainViewPriority = 13;

    private Stage(World world, CameraBrain brain, VirtualCamera mainView, ShakeCamera shake)
    {
        World = world;
        Brain = brain;
        MainView = mainView;
        Shake = shake;
    }

    public World World { get; }

    public CameraBrain Brain { get; }

    public VirtualCamera MainView { get; }

    public ShakeCamera Shake { get; }

    public static Stage Build(World world, Vector3 eye, Vector3 focus, Color background)
    {
        world.Rendering.AmbientLight = WorldPalette.Ambient;
        world.CreateObject("Key light").AddComponent<DirectionalLight>(l =>
        {
            l.Color = WorldPalette.KeyLight;
            l.Intensity = 0.8f;
        }).Transform.LocalEulerAngles = new Vector3(62f, 20f, 0f);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.BackgroundColor = background);
        var brain = camera.AddComponent<CameraBrain>();
        var view = world.CreateObject("Main view");
        // The position is set before LookAt because the direction to the focus depends on where
        // the view stands.
        view.Transform.Position = eye;
        view.Transform.LookAt(focus);
        // The main view is kept in a local because the shake added next to the same object is
        // wired to it.
        var mainView = view.AddComponent<VirtualCamera>(v => v.Priority = MainViewPriority);
        var shake = view.AddComponent<ShakeCamera>(s =>
        {
            s._mainVirtualCamera = mainView;
            s._shakeIntensity = 0.6f;
            s._shakeTime = 0.15f;
        });
        var set = world.CreateObject("Set");
        Shapes.Box(world, set.Transform, "Floor", new Vector3(0f, -0.6f, 0f), new Vector3(12f, 0.2f, 12f), WorldPalette.Floor);
        return new Stage(world, brain, mainView, shake);
    }
}
