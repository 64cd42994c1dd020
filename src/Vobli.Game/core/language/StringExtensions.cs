namespace Vobli;

/// <summary>Looks texts up straight from their keys.</summary>
public static class StringExtensions
{
    public static string Localize(this string key) => Localisation.Get(key);
}
