using Vesta;
using Vesta.CameraRig;
using Vesta.Physics;

namespace Vintor.MiniGames;

/// <summary>One screw: where the screwdriver works on it, the screw with its rigid body, its turning progress and its close-up.</summary>
public sealed class ScrewDriverPoints
{
    /// <summary>Seconds of turning after which a screw comes loose.</summary>
    public const float TurnsToOpen = 2f;

    public Transform? screwDriverPoint;
    public Transform? screwTransform;
    public float rotateValue;
    public bool isOpened;
    public VirtualCamera? virtualCameraPoint;

    /// <summary>Lets the screw go: it falls under physics from here on.</summary>
    public void OpenScrew()
    {
        isOpened = true;
        rotateValue = 1f;
        if (screwTransform?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }
}
