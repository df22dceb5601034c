/*
 * ScriptRunner plays commands only while Running; the other two end the script.
 */
namespace Vesta.Scripting;

public enum ScriptState
{
    Running,
    Finished,
    Failed,
}
