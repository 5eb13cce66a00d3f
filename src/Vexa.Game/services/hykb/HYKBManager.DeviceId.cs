using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services.Hykb;

public sealed partial class HYKBManager
{
    /// <summary>The device-id folder in shared storage.</summary>
    public string fileDir = "";
    /// <summary>The device-id file.</summary>
    public string txtDir = "";
    /// <summary>The device id, once known.</summary>
    public string uniqueId = "";

    /// <summary>Points the device-id paths at "vexagame/vexa.txt" under the shared storage's root.</summary>
    void InitTextFileDir()
    {
        fileDir = Path.Combine(Application.externalStorageDirectory, DeviceIdFile.FolderName);
        txtDir = Path.Combine(fileDir, DeviceIdFile.FileName);
    }

    /// <summary>
    /// The device id: with <paramref name="havePermission"/>, the one the studio's titles share in the device-id
    /// file (made and written when the file has none); without, a new one for this run only. Logs show it masked:
    /// it follows the player across the studio's titles.
    /// </summary>
    public string GetDeveiceId(bool havePermission)
    {
        if (txtDir.Length == 0) InitTextFileDir();
        uniqueId = havePermission ? new DeviceIdFile(fileDir, txtDir).ReadOrCreate(NewDeviceId) : NewDeviceId();
        Log.Info("android_id : " + SecretMask.Mask(uniqueId));
        return uniqueId;
    }

    /// <summary>A new id: milliseconds from 1970-01-01 00:00 to the local date and time.</summary>
    static string NewDeviceId()
    {
        var id = Main.LocalMillisSinceEpoch(Util.Now).ToString(CultureInfo.InvariantCulture);
        Log.Info("当前毫秒时间戳：" + SecretMask.Mask(id));
        return id;
    }
}
