using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Fight;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.CameraRig;
using Vesta.Hosting;
using Vesta.Input;
using Vesta.Rendering;
using Vesta.Scenes;
using Vintor.Core;
using Vintor.Scenes;

namespace SecondChance.Tests.Fight;

/// <summary>
/// A yard with a camera, the scene's fade and a fight dropped in with one call, started at once as a scene's
/// starting mini-game is. The yard is build index 1, so a lost fight reloads it; each load builds a fresh rig.
/// </summary>
public sealed class YardFightFixture : IDisposable
{
    public const int YardBuildIndex = 1;

    public static readonly CharacterLook Eli = new("Eli", WorldPalette.FairSkin, Color.FromHex("#3d5a80"), Color.FromHex("#c0392b"), CharacterProp.KnitCap);
    public static readonly CharacterLook Bully = new("Brann", WorldPalette.MidSkin, Color.FromHex("#8a5a2b"), Color.FromHex("#f39c12"), CharacterProp.HardHat, 1.1f);

    public YardFightFixture(HeadlessHost? host = null)
    {
        SystemState.ResetAll();
        Host = host ?? new HeadlessHost();
        GameWorld.Current = World;
        World.Scenes.Add("Menu", _ => { });
        World.Scenes.Add("Yard", Build);
        World.Scenes.LoadScene(YardBuildIndex);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public FightRig Rig { get; private set; } = null!;

    public CameraBrain Brain { get; private set; } = null!;

    public int Loads { get; private set; }

    public int Completions { get; private set; }

    public void Dispose() => SystemState.ResetAll();

    /// <summary>Clicks the PUNCH button with the mouse and lets the frame that handles it run.</summary>
    public void Click()
    {
        World.Input.TapCentreOf(Rig.Hud.PunchButton.GameObject);
        Host.Step(2);
    }

    private void Build(Scene scene)
    {
        Loads++;
        var camera = World.CreateObject("Main Camera");
        camera.Tag = Vesta.Camera.MainCameraTag;
        camera.AddComponent<Vesta.Camera>(c => c.BackgroundColor = WorldPalette.Night);
        Brain = camera.AddComponent<CameraBrain>();
        World.CreateObject("Key light").AddComponent<DirectionalLight>().Transform.LocalEulerAngles = new Vector3(55f, 25f, 0f);
        Shapes.Part(World, World.CreateObject("Yard").Transform, "Ground", MeshKind.Plane, Vector3.Zero, new Vector3(1f, 1f, 1f), WorldPalette.Stone);

        // The yard's own shot; the fight's camera takes over when the fight starts.
        var yardShot = World.CreateObject("Yard camera");
        yardShot.Transform.Position = new Vector3(0f, 3f, -6f);
        yardShot.Transform.LookAt(new Vector3(0f, 1f, 0f));
        yardShot.AddComponent<VirtualCamera>();

        var fadeCanvas = UiKit.CanvasRoot(World, "TouchFadeCanvas", 41);
        var cover = UiKit.Paint(UiKit.Fill(World, "Panel", fadeCanvas.Transform), Color.Black.WithAlpha(0f));
        var fade = fadeCanvas.AddComponent<FadeSystem>(f =>
        {
            f._panel = cover;
            f._fadeSpeed = 0.5f;
            f._initInAwake = true;
        });

        Rig = FightRig.Build(World, new FightSetup(Eli, Bully)
        {
            Yaw = 0f,
            Fade = fade,
        });
        Rig.Manager.onMiniGameCompleted.AddListener(() => Completions++);
        Rig.Manager.StartMiniGame();
    }
}
