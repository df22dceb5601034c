namespace Vesta.CameraRig;

public static class CameraRigWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's camera-rig system (created on first use).</summary>
        public CameraRigSystem CameraRig => world.GetSystem<CameraRigSystem>();
    }
}
