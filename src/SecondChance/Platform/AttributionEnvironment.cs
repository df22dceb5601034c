/*
 * Tells IAttribution.Start, through AttributionConfig, which environment to use; Sandbox is the
 * default value.
 */
namespace Vintor.Platform;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
