using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Scenery;

/// <summary>
/// The messages a waypoint mover sends to its object when it is at one waypoint: parallel lists,
/// entry i of each belonging to message i. An empty message name sends nothing.
/// </summary>
public sealed class MessageOptions
{
    /// <summary>The kind of argument a message carries.</summary>
    public enum ValueType { None, Object, Text, Numeric, Vector2, Vector3 }

    /// <summary>Name of the method to call on the moving object's components.</summary>
    public List<string> message = [];
    public List<ValueType> type = [];
    public List<SceneObject?> obj = [];
    public List<string> text = [];
    public List<float> num = [];
    public List<Vector2> vect2 = [];
    public List<Vector3> vect3 = [];

    /// <summary>Options holding one empty entry: no message, no argument.</summary>
    public static MessageOptions OneEmpty()
    {
        var options = new MessageOptions();
        options.GrowTo(1);
        return options;
    }

    /// <summary>Lengthens every list with empty entries until each holds at least
    /// <paramref name="count"/>.</summary>
    public void GrowTo(int count)
    {
        Fill(message, count, "");
        Fill(type, count, ValueType.None);
        Fill(obj, count, null);
        Fill(text, count, "");
        Fill(num, count, 0f);
        Fill(vect2, count, Vector2.Zero);
        Fill(vect3, count, Vector3.Zero);
    }

    /// <summary>Sets message <paramref name="index"/> (growing the lists to reach it) and returns
    /// these options, so a scene builder can write a waypoint's messages in one line each.</summary>
    public MessageOptions Set(int index, string name, ValueType kind = ValueType.None, object? argument = null)
    {
        GrowTo(index + 1);
        message[index] = name;
        type[index] = kind;
        switch (kind)
        {
            case ValueType.Object: obj[index] = (SceneObject?)argument; break;
            case ValueType.Text: text[index] = (string?)argument ?? ""; break;
            case ValueType.Numeric: num[index] = Convert.ToSingle(argument, System.Globalization.CultureInfo.InvariantCulture); break;
            case ValueType.Vector2: vect2[index] = (Vector2)argument!; break;
            case ValueType.Vector3: vect3[index] = (Vector3)argument!; break;
        }
        return this;
    }

    /// <summary>Sends every message of these options to the components of <paramref name="target"/>.
    /// Lists shorter than the message list read as empty arguments.</summary>
    internal void SendTo(SceneObject target)
    {
        for (int i = 0; i < message.Count; i++)
        {
            string name = message[i];
            if (string.IsNullOrEmpty(name)) continue;
            var kind = type.ElementAtOrDefault(i);
            switch (kind)
            {
                case ValueType.None: ObjectMessages.Send(target, name); break;
                case ValueType.Object: ObjectMessages.Send(target, name, obj.ElementAtOrDefault(i), typeof(SceneObject)); break;
                case ValueType.Text: ObjectMessages.Send(target, name, text.ElementAtOrDefault(i) ?? "", typeof(string)); break;
                case ValueType.Numeric: ObjectMessages.Send(target, name, num.ElementAtOrDefault(i), typeof(float)); break;
                case ValueType.Vector2: ObjectMessages.Send(target, name, vect2.ElementAtOrDefault(i), typeof(Vector2)); break;
                case ValueType.Vector3: ObjectMessages.Send(target, name, vect3.ElementAtOrDefault(i), typeof(Vector3)); break;
            }
        }
    }

    static void Fill<T>(List<T> list, int count, T empty)
    {
        while (list.Count < count) list.Add(empty);
    }
}
