using Microsoft.AspNetCore.Mvc.ApplicationModels;

namespace PassAround.ContentServer.Console;

/// <summary>Puts every page of the console under /admin/, whatever folder it sits in.</summary>
internal static class ConsoleRoutes
{
    public static void UnderPrefix(PageRouteModel model)
    {
        foreach (var selector in model.Selectors)
        {
            selector.AttributeRouteModel = AttributeRouteModel.CombineAttributeRouteModel(
                new AttributeRouteModel { Template = OperatorConsole.PathPrefix.TrimStart('/') },
                selector.AttributeRouteModel);
        }
    }
}
