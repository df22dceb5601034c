/*
 * Plays a particle burst and switches the particle camera's object by the given flag, reached
 * through one static instance.
 */
using Vesta;
using Vesta.Rendering;

namespace Vintor.Fight;

/// <summary>Shows the confetti when the last enemy falls.</summary>
public sealed class ParticlesManager : Behaviour
{
    public Camera? _uiParticlesCamera;
    public ParticleBurst? _cashAddParticles;
    public GameObject? _renderTextureImage;

    public static ParticlesManager? Instance { get; private set; }

    protected override void Awake()
    {
        // A live holder keeps the place; one destroyed with its scene no longer counts, so the
        // next manager takes over.
        if (!Instance.IsAlive()) Instance = this;
    }

    public void ShowConfettiOnLastEnemy(bool state)
    {
        if (_uiParticlesCamera.IsAlive()) _uiParticlesCamera.GameObject.SetActive(state);
        if (Liveness.IsAlive(_cashAddParticles)) _cashAddParticles.Play(withChildren: state);
    }

    internal static void ResetStatics() => Instance = null;
}
