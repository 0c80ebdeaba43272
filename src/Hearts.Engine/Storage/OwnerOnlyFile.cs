using System.Runtime.Versioning;
using System.Security.AccessControl;
using System.Security.Principal;

namespace Hearts.Engine.Storage;

/// <summary>
/// Makes files that only the user who runs the game can open. On Unix that is the mode 600. On Windows the file gets
/// an access list of its own that names that user alone, as it would otherwise take the folder's, and a folder chosen
/// with --DataDir may be open to everybody on the machine.
/// </summary>
internal static class OwnerOnlyFile
{
    public static FileStream Create(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileInfo(path).Create(
                FileMode.CreateNew, FileSystemRights.Write, FileShare.None, 4096, FileOptions.None, ForCurrentUser());
        }

        return new FileStream(path, new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
        });
    }

    [SupportedOSPlatform("windows")]
    private static FileSecurity ForCurrentUser()
    {
        using var user = WindowsIdentity.GetCurrent();
        var security = new FileSecurity();
        security.SetAccessRuleProtection(isProtected: true, preserveInheritance: false);
        security.AddAccessRule(new FileSystemAccessRule(user.User!, FileSystemRights.FullControl, AccessControlType.Allow));
        return security;
    }
}
