using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Level;

/// <summary>Sets the camera's clear colour to the played level's when its level object is activated (levels may share a scene).</summary>
public sealed class LevelBackdrop : Behaviour
{
    public Camera? camera;
    public Color background;

    protected override void OnEnable()
    {
        if (camera.IsAlive()) camera.BackgroundColor = background;
    }
}
