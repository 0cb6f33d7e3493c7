/*
 * Turns a JSON controller file into an AnimatorController and throws at the first thing it does
 * not accept. The reading methods walk an object's keys in whatever order they come, reject
 * unknown ones, and only then check what is required and build the result. Read takes the
 * parameters before the layers, and ReadLayer the states before the transitions, because names in
 * transitions and conditions become indices into the lists built by then. Those lists keep the
 * file's order, so the indices hold in the finished arrays. The AnimationFileReader and the key of
 * the element being read are handed down so that errors can name the place.
 */
using System.Text.Json;
using Engine.Content;

namespace Engine.Animations;

/// <summary>Reads a controller (".controller.json"): parameters, then layers of states and transitions. The format is in the engine's README.</summary>
internal static class AnimatorControllerFile
{
    /// <summary>
    /// Both sections are optional: a file with neither gives a controller without parameters and
    /// layers. The relative path goes to the reader, while the full path is the one parsed.
    /// </summary>
    public static AnimatorController Read(AssetLoader loader, string relativePath, string fullPath)
    {
        var r = new AnimationFileReader(relativePath);
        r.RequireExtension(AnimationFiles.ControllerExtension, "an animator controller");
        using JsonDocument document = r.Parse(fullPath);
        // JSON elements are views into the document, which is disposed when Read returns, so the
        // controller may only hold strings, numbers and objects made from them.
        JsonElement? parametersValue = null;
        JsonElement? layersValue = null;
        // This loop only notes the two arrays. Reading them here would make a file with "layers"
        // ahead of "parameters" fail, as its conditions would find no parameters.
        foreach (JsonProperty property in r.Object(document.RootElement, "").EnumerateObject())
        {
            switch (property.Name)
            {
                case "parameters":
                    parametersValue = r.Array(property.Value, "parameters");
                    break;
                case "layers":
                    layersValue = r.Array(property.Value, "layers");
                    break;
                default:
                    throw r.UnknownKey(property.Name);
            }
        }

        var parameters = new List<AnimatorParameter>();
        if (parametersValue is { } ps)
        {
            int i = 0;
            // The list being filled is passed along, so each parameter is compared with those
            // before it and the second of two equal names is the one reported.
            foreach (JsonElement p in ps.EnumerateArray()) parameters.Add(ReadParameter(r, p, AnimationFileReader.At("parameters", i++), parameters));
        }

        var layers = new List<AnimatorLayer>();
        if (layersValue is { } ls)
        {
            int i = 0;
            foreach (JsonElement l in ls.EnumerateArray()) layers.Add(ReadLayer(r, loader, l, AnimationFileReader.At("layers", i++), parameters, layers));
        }

        // The position in the list is the parameter's identity from here on: conditions refer to
        // it by index, so the order must not change.
        return new AnimatorController(parameters.ToArray(), layers.ToArray());
    }

    /// <summary>
    /// Builds one parameter from its object. Name and type are required; a missing default leaves 0
    /// or false.
    /// </summary>
    private static AnimatorParameter ReadParameter(AnimationFileReader r, JsonElement element, string key, List<AnimatorParameter> before)
    {
        string? name = null;
        AnimatorParameterKind? kind = null;
        // Kept unread because its JSON type depends on "type", which may come later in the object.
        JsonElement? defaultValue = null;
        foreach (JsonProperty p in r.Object(element, key).EnumerateObject())
        {
            string at = AnimationFileReader.Child(key, p.Name);
            switch (p.Name)
            {
                case "name":
                    name = r.Name(p.Value, at);
                    if (before.Any(b => b.name == name)) throw r.Fault(at, p.Value, "another parameter has that name");
                    break;
                case "type":
                    kind = r.Enum<AnimatorParameterKind>(p.Value, at);
                    break;
                case "default":
                    defaultValue = p.Value;
                    break;
                default:
                    throw r.UnknownKey(at);
            }
        }

        if (name is null) throw r.Missing(AnimationFileReader.Child(key, "name"));
        if (kind is not { } k) throw r.Missing(AnimationFileReader.Child(key, "type"));
        float f = 0f;
        int n = 0;
        bool b = false;
        // Only the value that matches the kind is filled in: an Int with default 3 ends as f = 0,
        // n = 3, b = false.
        if (defaultValue is { } d)
        {
            string at = AnimationFileReader.Child(key, "default");
            switch (k)
            {
                case AnimatorParameterKind.Float:
                    f = r.Number(d, at);
                    break;
                case AnimatorParameterKind.Int:
                    n = r.Int(d, at);
                    break;
                case AnimatorParameterKind.Bool:
                    b = r.Bool(d, at);
                    break;
                // Trigger is the kind left over here. Even a default of false is rejected for it.
                default:
                    throw r.Fault(at, d, "a trigger starts unset and takes no default");
            }
        }

        return new AnimatorParameter(name, k, f, n, b);
    }

    /// <summary>
    /// Builds one layer. The name is required, the weight is 1 unless given, and states and
    /// transitions may be absent.
    /// </summary>
    private static AnimatorLayer ReadLayer(AnimationFileReader r, AssetLoader loader, JsonElement element, string key, List<AnimatorParameter> parameters, List<AnimatorLayer> before)
    {
        string? name = null;
        float weight = 1f;
        JsonElement? defaultState = null;
        JsonElement? statesValue = null;
        JsonElement? transitionsValue = null;
        foreach (JsonProperty p in r.Object(element, key).EnumerateObject())
        {
            string at = AnimationFileReader.Child(key, p.Name);
            switch (p.Name)
            {
                case "name":
                    name = r.Name(p.Value, at);
                    if (before.Any(l => l.name == name)) throw r.Fault(at, p.Value, "another layer has that name");
                    break;
                case "weight":
                    weight = r.Number(p.Value, at);
                    // Both ends are allowed, so a layer may start at weight 0.
                    if (weight < 0f || weight > 1f) throw r.Bad(at, p.Value, "a weight from 0 to 1");
                    break;
                case "defaultState":
                    // Checks that the value is a proper name now, but looks it up only after the
                    // loop, since "states" may follow it.
                    _ = r.Name(p.Value, at);
                    defaultState = p.Value;
                    break;
                case "states":
                    statesValue = r.Array(p.Value, at);
                    break;
                case "transitions":
                    transitionsValue = r.Array(p.Value, at);
                    break;
                default:
                    throw r.UnknownKey(at);
            }
        }

        // The name has to be known before the states are read, because ReadState passes it to
        // AnimatorState for the "LAYER.STATE" hash.
        if (name is null) throw r.Missing(AnimationFileReader.Child(key, "name"));
        var states = new List<AnimatorState>();
        if (statesValue is { } sv)
        {
            int i = 0;
            foreach (JsonElement s in sv.EnumerateArray()) states.Add(ReadState(r, loader, s, AnimationFileReader.At(AnimationFileReader.Child(key, "states"), i++), name, states));
        }

        // Without "defaultState" the first state in the file is the default; a layer without
        // states gets -1, the value a playhead uses for no state.
        int defaultIndex = states.Count > 0 ? 0 : -1;
        if (defaultState is { } ds)
        {
            // FindIndex gives -1 for an unknown name, so naming a default in a layer without
            // states is an error too, and does not fall back to the -1 set above.
            defaultIndex = states.FindIndex(s => s.name == ds.GetString());
            if (defaultIndex < 0) throw r.Fault(AnimationFileReader.Child(key, "defaultState"), ds, "the layer has no state of that name");
        }

        // States are complete by now, so a transition may lead to a state listed anywhere in the
        // layer.
        var transitions = new List<AnimatorTransition>();
        if (transitionsValue is { } tv)
        {
            int i = 0;
            foreach (JsonElement t in tv.EnumerateArray()) transitions.Add(ReadTransition(r, t, AnimationFileReader.At(AnimationFileReader.Child(key, "transitions"), i++), states, parameters));
        }

        return new AnimatorLayer(name, weight, states.ToArray(), defaultIndex, transitions.ToArray());
    }

    /// <summary>
    /// Builds one state. Only the name is required: without a clip the state still exists and lasts
    /// one second a pass at speed 1. Names must be unique within the layer, while another layer may
    /// reuse them.
    /// </summary>
    private static AnimatorState ReadState(AnimationFileReader r, AssetLoader loader, JsonElement element, string key, string layerName, List<AnimatorState> before)
    {
        string? name = null;
        AnimationClip? clip = null;
        float speed = 1f;
        foreach (JsonProperty p in r.Object(element, key).EnumerateObject())
        {
            string at = AnimationFileReader.Child(key, p.Name);
            switch (p.Name)
            {
                case "name":
                    name = r.Name(p.Value, at);
                    if (before.Any(s => s.name == name)) throw r.Fault(at, p.Value, "another state of the layer has that name");
                    break;
                case "clip":
                    {
                        string path = r.String(p.Value, at);
                        try
                        {
                            // Loading happens while the controller is being read, so one clip that
                            // cannot be loaded fails the whole controller.
                            clip = loader.Load<AnimationClip>(path);
                        }
                        catch (Exception e) when (e is FileNotFoundException or ArgumentException or InvalidDataException)
                        {
                            // Rethrown as InvalidDataException with the key of this clip in the
                            // controller, so the message points at the reference. The cause stays
                            // as the inner exception; other exception types pass through
                            // unchanged.
                            throw new InvalidDataException(r.Fault(at, p.Value, "it cannot be loaded: " + e.Message).Message, e);
                        }

                        break;
                    }

                case "speed":
                    // No sign check here: zero and negative speeds are let through, and
                    // AnimatorState.length allows for both.
                    speed = r.Number(p.Value, at);
                    break;
                default:
                    throw r.UnknownKey(at);
            }
        }

        if (name is null) throw r.Missing(AnimationFileReader.Child(key, "name"));
        return new AnimatorState(layerName, name, clip, speed);
    }

    /// <summary>
    /// Builds one transition, with state names replaced by indices in the layer and parameter names
    /// by indices in the controller.
    /// </summary>
    private static AnimatorTransition ReadTransition(AnimationFileReader r, JsonElement element, string key, List<AnimatorState> states, List<AnimatorParameter> parameters)
    {
        // -2 means "from" was not given. It differs from -1, which stands for any state in the
        // finished transition; StateIndex returns only 0 or more.
        int source = -2;
        int destination = -1;
        bool anyState = false;
        // Null means no exit time, which is not the same as 0: an exit time of 0 is a condition of
        // its own and satisfies the check below.
        float? exitTime = null;
        float duration = 0f;
        var conditions = new List<AnimatorCondition>();
        foreach (JsonProperty p in r.Object(element, key).EnumerateObject())
        {
            string at = AnimationFileReader.Child(key, p.Name);
            switch (p.Name)
            {
                case "from":
                    source = StateIndex(r, p.Value, at, states);
                    break;
                case "anyState":
                    anyState = r.Bool(p.Value, at);
                    break;
                case "to":
                    destination = StateIndex(r, p.Value, at, states);
                    break;
                case "exitTime":
                    exitTime = r.NonNegative(p.Value, at);
                    break;
                case "duration":
                    duration = r.NonNegative(p.Value, at);
                    break;
                case "conditions":
                    {
                        int i = 0;
                        foreach (JsonElement c in r.Array(p.Value, at).EnumerateArray()) conditions.Add(ReadCondition(r, c, AnimationFileReader.At(at, i++), parameters));
                        break;
                    }

                default:
                    throw r.UnknownKey(at);
            }
        }

        // GetProperty cannot fail here, because source only leaves -2 when a "from" key was read.
        if (anyState && source != -2) throw r.Fault(AnimationFileReader.Child(key, "from"), element.GetProperty("from"), "a transition leaves either one state or any state (\"anyState\": true), not both");
        // An explicit "anyState": false counts like an absent one, so "from" is then required.
        if (!anyState && source == -2) throw r.Missing(AnimationFileReader.Child(key, "from"));
        if (destination < 0) throw r.Missing(AnimationFileReader.Child(key, "to"));
        // Without either it would hold on every step.
        if (conditions.Count == 0 && exitTime is null) throw r.Fault(key, element, "a transition needs conditions or an exit time");
        // The nullable exit time is split into a flag and a number; the 0 stored without one is a
        // filler that means nothing unless hasExitTime is set.
        return new AnimatorTransition(anyState ? -1 : source, destination, conditions.ToArray(), exitTime is not null, exitTime ?? 0f, duration);
    }

    /// <summary>
    /// Looks a state name up in the layer and throws when it is unknown, so callers get a usable
    /// index and need no check.
    /// </summary>
    private static int StateIndex(AnimationFileReader r, JsonElement value, string key, List<AnimatorState> states)
    {
        string name = r.Name(value, key);
        int index = states.FindIndex(s => s.name == name);
        return index >= 0 ? index : throw r.Fault(key, value, "the layer has no state of that name");
    }

    /// <summary>
    /// Builds one condition in three steps: collect the keys, check that the mode suits the
    /// parameter's kind, then read the threshold in the way the two call for.
    /// </summary>
    private static AnimatorCondition ReadCondition(AnimationFileReader r, JsonElement element, string key, List<AnimatorParameter> parameters)
    {
        int parameter = -1;
        // This and modeValue keep the raw JSON for the error message about an unfit mode. They are
        // set together with parameter and mode, so they are filled once the two required checks
        // have passed.
        JsonElement parameterValue = default;
        AnimatorConditionMode? mode = null;
        JsonElement modeValue = default;
        JsonElement? threshold = null;
        foreach (JsonProperty p in r.Object(element, key).EnumerateObject())
        {
            string at = AnimationFileReader.Child(key, p.Name);
            switch (p.Name)
            {
                case "parameter":
                    {
                        string name = r.Name(p.Value, at);
                        parameter = parameters.FindIndex(x => x.name == name);
                        if (parameter < 0) throw r.Fault(at, p.Value, "the controller has no parameter of that name");
                        parameterValue = p.Value;
                        break;
                    }

                case "mode":
                    mode = r.Enum<AnimatorConditionMode>(p.Value, at);
                    modeValue = p.Value;
                    break;
                case "threshold":
                    threshold = p.Value;
                    break;
                default:
                    throw r.UnknownKey(at);
            }
        }

        if (parameter < 0) throw r.Missing(AnimationFileReader.Child(key, "parameter"));
        if (mode is not { } m) throw r.Missing(AnimationFileReader.Child(key, "mode"));
        AnimatorParameterKind kind = parameters[parameter].kind;
        // If and IfNot need a Bool or Trigger, Greater and Less a Float or Int, Equals and
        // NotEqual an Int. Equals on a Float parameter, for example, is an error.
        bool fits = m switch
        {
            AnimatorConditionMode.If or AnimatorConditionMode.IfNot => kind is AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => kind is AnimatorParameterKind.Float or AnimatorParameterKind.Int,
            _ => kind == AnimatorParameterKind.Int,
        };
        if (!fits) throw r.Fault(AnimationFileReader.Child(key, "mode"), modeValue, "it does not apply to the " + kind + " parameter " + parameterValue.GetRawText());

        string thresholdKey = AnimationFileReader.Child(key, "threshold");
        bool needsThreshold = m is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot);
        if (!needsThreshold)
        {
            // A threshold that would have no effect is refused and not ignored; the condition
            // stores 0 in its place.
            if (threshold is { } t) throw r.Fault(thresholdKey, t, "mode " + m + " takes no threshold");
            return new AnimatorCondition(parameter, m, 0f);
        }

        if (threshold is not { } value) throw r.Missing(thresholdKey);
        // An int tested for equality needs a whole threshold. Greater and Less accept a fraction
        // even for an int, such as 2.5.
        float number = kind == AnimatorParameterKind.Int && m is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual
            ? r.Int(value, thresholdKey)
            : r.Number(value, thresholdKey);
        return new AnimatorCondition(parameter, m, number);
    }
}
