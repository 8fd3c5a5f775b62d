layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color; // premultiplied; no alpha means it only adds light

uniform mat4 viewProjection;

out vec2 spot;
out vec4 tint;

void main()
{
    spot = uv;
    tint = vec4(mix(color.rgb, fogColor * color.a, fogAt(position)), color.a);
    gl_Position = viewProjection * vec4(position, 1.0);
}
