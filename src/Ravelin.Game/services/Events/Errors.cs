/*
 * Names the event for a corrupted file and the parameter for its file name.
 */
namespace Ravelin.Game.services.Events;

/// <summary>Failures worth reporting.</summary>
public static class Errors
{
    public const string ID_CORRUPTED_FILE = "corrupted_file";
    public const string PARAM_FILE_NAME = "file_name";
}
