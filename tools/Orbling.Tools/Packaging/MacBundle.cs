using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Orbling.Tools;

/// <summary>What makes a folder a Mac application: the description that Finder and the loader read, and the icon.</summary>
internal static class MacBundle
{
    public const string Identifier = "org.orbling.game";

    /// <param name="oldestSystem">The oldest Mac system that every library in the bundle loads on.</param>
    public static void Describe(PackageLayout layout, string version, Version oldestSystem)
    {
        Directory.CreateDirectory(layout.Resources);
        File.WriteAllBytes(layout.MacIcon, GameIcon.ForMac());
        var entries = new (string Key, object Value)[]
        {
            ("CFBundleName", PackageLayout.Name),
            ("CFBundleDisplayName", PackageLayout.Name),
            ("CFBundleIdentifier", Identifier),
            ("CFBundleExecutable", Path.GetFileName(layout.Executable)),
            ("CFBundleIconFile", Path.GetFileName(layout.MacIcon)),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleShortVersionString", version),
            ("CFBundleVersion", version),
            ("CFBundleDevelopmentRegion", "en"),
            ("LSApplicationCategoryType", "public.app-category.strategy-games"),
            ("LSMinimumSystemVersion", Shown(oldestSystem)),
            ("NSHighResolutionCapable", true),
            ("NSPrincipalClass", "NSApplication"),
        };

        var list = new XElement("dict", entries.SelectMany(entry => new[]
        {
            new XElement("key", entry.Key),
            entry.Value is bool flag ? new XElement(flag ? "true" : "false") : new XElement("string", entry.Value),
        }));
        using var writer = XmlWriter.Create(layout.InfoList, new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true });
        new XDocument(new XElement("plist", new XAttribute("version", "1.0"), list)).Save(writer);
    }

    /// <summary>A system's version as the Mac writes it, such as 12.0 or 10.15.4.</summary>
    public static string Shown(Version version) => version.ToString(version.Build > 0 ? 3 : 2);

    /// <summary>The entries of an Info.plist, with true and false as text.</summary>
    public static Dictionary<string, string> Read(string infoList)
    {
        var list = XDocument.Load(infoList).Root?.Element("dict")?.Elements().ToArray() ?? [];
        var entries = new Dictionary<string, string>();
        for (var i = 0; i + 1 < list.Length; i += 2)
        {
            if (list[i].Name == "key") entries[list[i].Value] = list[i + 1].Name.LocalName is "true" or "false" ? list[i + 1].Name.LocalName : list[i + 1].Value;
        }

        return entries;
    }
}
