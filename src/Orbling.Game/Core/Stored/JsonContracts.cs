using System.Text.Json;

namespace Orbling.Game;

internal static class JsonContracts
{
    /// <summary>
    /// Works out ahead how these kinds, and every kind within them, are read and written. A kind's contract is made when
    /// it is first asked for, those of its parts only when they are first met, and each takes some milliseconds.
    /// </summary>
    /// <remarks>Options keep the contracts that they make only once they can no longer change.</remarks>
    public static void Prepare(this JsonSerializerOptions options, params Type[] kinds)
    {
        options.MakeReadOnly();
        var seen = new HashSet<Type>();
        foreach (var kind in kinds) Configure(kind);

        void Configure(Type kind)
        {
            if (!seen.Add(kind)) return;
            var contract = options.GetTypeInfo(kind);
            foreach (var part in contract.Properties) Configure(part.PropertyType);
            if (contract.ElementType is { } element) Configure(element);
            if (contract.KeyType is { } key) Configure(key);
        }
    }
}
