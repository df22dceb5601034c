/*
 * Tells the start of a progression step from its completion or failure.
 */
namespace Vintor.Platform;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
