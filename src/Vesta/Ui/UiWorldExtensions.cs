namespace Vesta.Ui;

public static class UiWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's UI: canvases, hit testing, pointer events and the font measure.</summary>
        public UiSystem Ui => world.GetSystem<UiSystem>().Bind(world);
    }
}
