namespace Vesta.Ui;

public enum FillMethod
{
    /// <summary>A band growing from the left or right edge (<see cref="Image.FillOrigin"/>).</summary>
    Horizontal,

    /// <summary>A pie growing from twelve o'clock around the centre, clockwise unless <see cref="Image.FillClockwise"/> is off.</summary>
    Radial360,
}
