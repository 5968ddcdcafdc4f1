namespace Varrowind.Engine.Widgets;

/// <summary>Hears the confirm action while its widget is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
