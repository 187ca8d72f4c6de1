global using Table = System.Collections.Generic.Dictionary<string, object?>;
